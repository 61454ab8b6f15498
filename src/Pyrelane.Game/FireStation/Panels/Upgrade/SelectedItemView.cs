using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Game.FireStation.Panels.Upgrade;

/// <summary>The card of the chosen item: its picture and level, name, what it needs, its stats and the buy button.</summary>
public sealed partial class SelectedItemView
{
    public SelectedItemView() =>
        // The sheet grows upwards: along the bottom, the button stays under the pointer whichever item it buys.
        Root = Kit.BottomAlignedCard(
                Portrait = Kit.Portrait(IconName.Plus, string.Empty).Named("SelectedItem").Inert(),
                Kit.CardDetails(
                    NameLabel = Kit.Heading(string.Empty).Named("ItemName"),
                    Description = Kit.Caption(string.Empty).LeftAligned().Named("ItemDescription"),
                    AreaLevelRequirement = Kit.Paragraph(string.Empty).Named("AreaLevelRequirement"),
                    PreviousUnlockedItemRequirement = Kit.Paragraph(string.Empty).Named("PreviousItemRequirement"),
                    StatsLayout = Kit.Lines().Named("Stats")),
                Button = Kit.CardButton(string.Empty).Named("UpgradeItem"))
            .Named("ItemCard");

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
        Root.SetWarned(IsLocked);
        StatsLayout.Visible = !IsLocked;
        AreaLevelRequirement.Visible = !areaUnlocked;
        PreviousUnlockedItemRequirement.Visible = areaUnlocked && !previousItemUnlocked;
        IsDirty = !IsLocked;
    }
}
