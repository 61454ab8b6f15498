/*
 * Lays out a captain as a row of three parts: the portrait's frame, a growing column with the
 * effect's description, and a button. The constructor builds the whole tree; controllers then fill
 * it through the setters, SetRarityColor and the exposed elements. The setters pass their values
 * straight to child elements, so the view remembers no captain. The room's slot uses the class as
 * it is, while CaptainAssignmentOptionView derives from it and adds its own row to Details.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Engine.Text;
using Pyrelane.Game.Captains.Config;
using SkiaSharp;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>A captain in a row: portrait on its rarity's colours, level badge, what its effect does and a button.</summary>
public class AssignedCaptainView : Box
{
    /// <summary>
    /// Clips the portrait to rounded corners. It is a box of its own inside Frame because the level
    /// badge and the effect's icon are Frame's children and overhang its corners; clipping Frame
    /// itself would cut them.
    /// </summary>
    private readonly Box _portraitBackground;

    public AssignedCaptainView(string buttonTerm, ButtonLook buttonLook)
    {
        Name = "AssignedCaptain";
        Color = BoxLooks.Plain;
        OutlineColor = BoxLooks.CardEdge;
        OutlineWidth = Sizes.Outline;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.All(Sizes.SmallGap);
        Fit = Fit.Height;
        // The row stretches its parts to its height, so the description column gets the room to wrap into; the
        // portrait and the button stay at their own size in the middle.
        Layout = StackLayout.Row(Sizes.Gap, CrossAlign.Stretch);
        // The size allows for the padding: LargeIcon + SmallGap, less SmallGap / 2 on each of two
        // sides, leaves a square of LargeIcon inside.
        Frame = new Box { Name = "Frame", Size = new(Sizes.LargeIcon + Sizes.SmallGap), CornerRadius = Sizes.TileRadius, OutlineWidth = Sizes.Outline, Padding = Insets.All(Sizes.SmallGap / 2) };
        _portraitBackground = new Box { Name = "PortraitBackground", Anchors = Anchors.Stretch, CornerRadius = Sizes.TileRadius, ClipChildren = true };
        CaptainIconElement = new Icon(Icons.Get(IconName.Chief)) { Name = "Portrait", Anchors = Anchors.Stretch, HitTest = HitTest.None };
        _portraitBackground.Add(CaptainIconElement);
        CaptainLevelParent = Kit.Badge(string.Empty, ButtonLook.Secondary).At(Anchors.TopLeft, -Sizes.SmallGap, -Sizes.SmallGap);
        // Takes the badge out of the frame's arrangement, so its anchor and offset alone place it.
        CaptainLevelParent.IgnoreLayout = true;
        // Relies on Kit.Badge putting a Label directly among its children even for an empty text;
        // First throws if there is none.
        LevelText = CaptainLevelParent.Children.OfType<Label>().First();
        // The effect's icon sits on the portrait's corner, so the description has the column's width to wrap in.
        EffectIconElement = Kit.Icon(IconName.Duration, Sizes.SmallIcon).At(Anchors.BottomRight, Sizes.SmallGap, Sizes.SmallGap);
        EffectIconElement.IgnoreLayout = true;
        EffectDescription = Kit.Paragraph(string.Empty);
        EffectDescription.Style = EffectDescription.Style with { Align = Engine.Text.TextAlign.Left };
        Details = Kit.Column(EffectDescription);
        Details.Grow();
        Frame.Add(_portraitBackground, CaptainLevelParent, EffectIconElement);
        Button = Kit.Button(string.Empty, buttonLook);
        // The term serves twice, as the button's element name and as the key of its label. The
        // label stays empty until a controller writes the translation.
        Button.Name = buttonTerm;
        ButtonTerm = buttonTerm;
        Add(Middle(Frame), Details, Middle(Button));
    }

    public Box Frame { get; }

    /// <summary>
    /// The row stretches this holder instead of the child. Without it the portrait and the button
    /// would be pulled to the height of a long description.
    /// </summary>
    private static Element Middle(Element child)
    {
        var holder = new Element { Name = "Middle", Layout = StackLayout.Column(0, CrossAlign.Center) with { Main = MainAlign.Center }, Fit = Fit.Both };
        holder.Add(child);
        return holder;
    }

    public Icon CaptainIconElement { get; }

    public Box CaptainLevelParent { get; }

    public Label LevelText { get; }

    public Icon EffectIconElement { get; }

    public Label EffectDescription { get; }

    /// <summary>The column beside the portrait, which entries fill further.</summary>
    public Element Details { get; }

    public KitButton Button { get; }

    /// <summary>The term of the button's label.</summary>
    public string ButtonTerm { get; }

    public Sprite CaptainIcon
    {
        set => CaptainIconElement.Sprite = value;
    }

    public IconName? EffectIcon
    {
        // Null hides the icon and leaves its last sprite in place, unseen; a value replaces the
        // sprite and shows the icon again.
        set
        {
            EffectIconElement.Visible = value is not null;
            if (value is { } icon)
                EffectIconElement.Sprite = Icons.Get(icon);
        }
    }

    public bool ShowCaptainLevel
    {
        set => CaptainLevelParent.Visible = value;
    }

    public SKColor EffectDescriptionColor
    {
        // Copies the style with only the colour changed, so the left alignment set in the
        // constructor survives.
        set => EffectDescription.Style = EffectDescription.Style with { Color = value };
    }

    public SKColor EffectIconColor
    {
        set => EffectIconElement.Tint = value;
    }

    /// <summary>
    /// Also serves the empty slot, which passes the config's colours for no captain. The frame's
    /// shadow colour is used twice, for the outline and for the level badge, so the two match.
    /// </summary>
    public void SetRarityColor(RarityColorSettings colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        Frame.Color = colors.FrameColor;
        Frame.OutlineColor = colors.FrameShadowColor;
        _portraitBackground.Color = colors.PortraitOuterGradientColor;
        _portraitBackground.Gradient = Gradient.Between(colors.PortraitInnerGradientColor, colors.PortraitOuterGradientColor);
        CaptainLevelParent.Color = colors.FrameShadowColor;
    }
}
