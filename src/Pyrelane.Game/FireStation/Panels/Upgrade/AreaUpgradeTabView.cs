using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.FireStation.Panels.Hiring;

namespace Pyrelane.Game.FireStation.Panels.Upgrade;

/// <summary>The items tab: the chosen item's card, the row of the room's items, its staff and how far it is upgraded.</summary>
public sealed class AreaUpgradeTabView : Element
{
    public AreaUpgradeTabView() =>
        this.Stacked(
                (SelectedItemView = new SelectedItemView()).Root,
                SelectableItemsParent = Kit.Grid(5).Named("Items"),
                (StaffHiringSectionView = new StaffHiringSectionView()).Root)
            .Named("UpgradeTab");

    /// <summary>The room's level and upgrade share, shown in the sheet's title strip beside the room's name.</summary>
    public Bar LevelBar { get; } = Kit.TitleBar().Named("AreaLevel");

    public SelectedItemView SelectedItemView { get; }

    public Element SelectableItemsParent { get; }

    public StaffHiringSectionView StaffHiringSectionView { get; }

    /// <summary>The upgrade share as a percentage, shown with the level in the title strip.</summary>
    public Label OverallProgressText { get; } = Kit.Caption(string.Empty).Named("OverallProgress");

    public string AreaLevelText { get; private set; } = string.Empty;

    public float OverallProgress => LevelBar.Progress;

    public string AreaLevel
    {
        set
        {
            AreaLevelText = value;
            Relabel();
        }
    }

    public void SetOverallProgress(float value)
    {
        LevelBar.Progress = value;
        OverallProgressText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:N0} %", value * 100);
        Relabel();
    }

    public void AddSelectableItem(SelectableItemIconView view) => SelectableItemsParent.Add(view.Tile);

    private void Relabel()
    {
        if (LevelBar.Label is { } label)
            label.Text = OverallProgressText.Text.Length == 0 ? AreaLevelText : $"{AreaLevelText} · {OverallProgressText.Text}";
    }
}
