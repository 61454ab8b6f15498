using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Game.Tutorial.Interface;

/// <summary>
/// The fire chief's speech card along the bottom of the screen, above the tutorial blocker: her portrait and name,
/// the page's text in a group that fades, and the button that goes on.
/// </summary>
public sealed class TutorialDialogView : Element
{
    private const float PortraitSize = Sizes.GuidePortrait;

    public TutorialDialogView()
    {
        Name = "TutorialDialog";
        Anchors = Anchors.Stretch;
        Visible = false;

        Text = Kit.Paragraph(string.Empty);
        Text.Name = "DialogText";
        ContentGroup = new Element { Name = "DialogContent", Fit = Fit.Height, Layout = StackLayout.Column() };
        ContentGroup.Add(Text);
        NameLabel = Kit.Heading(string.Empty);
        NameLabel.Name = "ChiefName";
        ContinueButton = Kit.Button(string.Empty);
        ContinueButton.Name = "Continue";

        var portrait = new Box
        {
            Name = "ChiefPortrait",
            Color = BoxLooks.Card,
            OutlineColor = BoxLooks.Outline,
            OutlineWidth = Sizes.Outline,
            CornerRadius = PortraitSize / 2,
            Size = new Vector2(PortraitSize),
            ClipChildren = true,
        };
        portrait.Add(new Icon(Icons.Get(IconName.Chief)) { Anchors = Anchors.Stretch, Size = new Vector2(-Sizes.SmallGap) });

        var footer = Kit.Row(Kit.Spacer(), ContinueButton);
        footer.Fit = Fit.Height;
        var speech = Kit.Column(NameLabel, ContentGroup, footer);
        speech.Fit = Fit.Height;
        // A fixed width, so the text wraps to the lines it is measured with.
        speech.Width = Sizes.DialogWidth - PortraitSize - (2 * Sizes.LargeGap) - Sizes.Gap;

        Card = new Box
        {
            Name = "SpeechCard",
            Color = BoxLooks.Paper,
            OutlineColor = BoxLooks.Outline,
            OutlineWidth = Sizes.Outline,
            CornerRadius = Sizes.PanelRadius,
            HitTest = HitTest.Block,
            Anchors = Anchors.Bottom,
            Pivot = new Vector2(0.5f, 1),
            // Clear of the HUD's bottom row of buttons; the task column a lesson may lift over the cover stands at
            // the top right.
            Position = new Vector2(0, -(Sizes.HudButton + Sizes.ScreenMargin + Sizes.LargeGap + Sizes.Lip)),
            Width = Sizes.DialogWidth,
            MaxSize = new Vector2(Sizes.DialogWidth, float.PositiveInfinity),
            Fit = Fit.Height,
            Padding = Insets.All(Sizes.LargeGap),
            Layout = StackLayout.Row(Sizes.Gap, CrossAlign.Start),
        };
        Card.Add(portrait, speech);
        Add(Card);
    }

    public Box Card { get; }

    public Label NameLabel { get; }

    public Label Text { get; }

    /// <summary>What fades between pages.</summary>
    public Element ContentGroup { get; }

    public KitButton ContinueButton { get; }
}
