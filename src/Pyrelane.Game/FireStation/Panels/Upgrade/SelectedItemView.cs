using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Game.FireStation.Panels.Upgrade;

/// <summary>The card of the chosen item: its picture and level, name, what it needs, its stats and the buy button.</summary>
public sealed partial class SelectedItemView
{
    private const float PortraitWidth = 202;
    private const float ButtonWidth = 290;

    // What the sheet leaves between the picture and the button, so long texts wrap when measured as when laid out.
    private const float DetailsWidth =
        Sizes.Column - (2 * Sizes.SmallGap) - (2 * Sizes.LargeGap) - (4 * Sizes.Gap) - PortraitWidth - ButtonWidth;

    public SelectedItemView()
    {
        Portrait = Kit.Portrait(IconName.Plus, string.Empty);
        Portrait.Name = "SelectedItem";
        Portrait.HitTest = HitTest.None;
        NameLabel = Kit.Heading(string.Empty);
        NameLabel.Name = "ItemName";
        Description = Kit.Caption(string.Empty);
        Description.Style = Description.Style with { Align = Engine.Text.TextAlign.Left };
        Description.Name = "ItemDescription";
        AreaLevelRequirement = Kit.Paragraph(string.Empty);
        AreaLevelRequirement.Name = "AreaLevelRequirement";
        PreviousUnlockedItemRequirement = Kit.Paragraph(string.Empty);
        PreviousUnlockedItemRequirement.Name = "PreviousItemRequirement";
        StatsLayout = Kit.Column();
        StatsLayout.Layout = StackLayout.Column(0);
        StatsLayout.Name = "Stats";
        StatsLayout.Fit = Fit.Height;
        Button = Kit.Button(string.Empty);
        Button.Name = "UpgradeItem";
        Button.Fit = Fit.None;
        Button.Size = new(ButtonWidth, 170);
        if (Button.Label is { } label)
            label.Style = label.Style with { Wrap = true };
        foreach (var text in new[] { NameLabel, Description, AreaLevelRequirement, PreviousUnlockedItemRequirement })
            text.MaxSize = new System.Numerics.Vector2(DetailsWidth, float.PositiveInfinity);
        var details = Kit.Column(NameLabel, Description, AreaLevelRequirement, PreviousUnlockedItemRequirement, StatsLayout).Grow();
        details.Fit = Fit.Height;
        details.Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Stretch);
        Root = Kit.Card(Portrait, details, Button);
        Root.Name = "ItemCard";
    }

    public Box Root { get; }

    public Tile Portrait { get; }

    public Label NameLabel { get; }

    public Label Description { get; }

    public Label AreaLevelRequirement { get; }

    public Label PreviousUnlockedItemRequirement { get; }

    public Element StatsLayout { get; }

    public KitButton Button { get; }

    /// <summary>Where the tutorials point to buy or upgrade.</summary>
    public Element TutorialAnchorUpgrade => Button;

    public bool IsLocked { get; private set; }

    /// <summary>The stats layout waits for a rebuild once the frame's changes are in.</summary>
    public bool IsDirty { get; private set; }

    public IconName IconSprite
    {
        set
        {
            if (Portrait.IconElement is { } icon)
                icon.Sprite = Icons.Get(value);
        }
    }

    public string Name
    {
        set => NameLabel.Text = value;
    }

    public string Level
    {
        set
        {
            if (Portrait.Label is { } label)
                label.Text = value;
        }
    }

    /// <summary>The button's words; the price's currency note is drawn larger and set off from the figure.</summary>
    public string ButtonText
    {
        set => Button.LabelText = InlineNote().Replace(value, static m => m.Value.AddResizeWithOffset(NoteGrowth) + " ");
    }

    /// <summary>How much larger than the button's words the price's note is drawn.</summary>
    private const float NoteGrowth = 14;

    [System.Text.RegularExpressions.GeneratedRegex("<sprite[^>]*>")]
    private static partial System.Text.RegularExpressions.Regex InlineNote();

    public bool IsPremium
    {
        set => Button.Look = value ? ButtonLook.Premium : ButtonLook.Primary;
    }

    public void MarkStatsLayoutDirty() => IsDirty = true;

    /// <summary>Rebuilds the stats layout when something marked it; once a frame.</summary>
    public void RebuildIfDirty()
    {
        if (!IsDirty)
            return;
        IsDirty = false;
        StatsLayout.InvalidateLayout();
    }

    public void SetLocked(bool areaUnlocked, bool previousItemUnlocked)
    {
        IsLocked = !(areaUnlocked && previousItemUnlocked);
        Root.Color = IsLocked ? Swatch.Red.Face.WithAlpha(90) : Colors.Card;
        StatsLayout.Visible = !IsLocked;
        AreaLevelRequirement.Visible = !areaUnlocked;
        PreviousUnlockedItemRequirement.Visible = areaUnlocked && !previousItemUnlocked;
        IsDirty = !IsLocked;
    }
}
