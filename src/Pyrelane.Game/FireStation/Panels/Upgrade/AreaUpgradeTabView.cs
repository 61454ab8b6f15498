using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.FireStation.Panels.Hiring;

namespace Pyrelane.Game.FireStation.Panels.Upgrade;

/// <summary>The items tab: the chosen item's card, the row of the room's items, its staff and how far it is upgraded.</summary>
public sealed class AreaUpgradeTabView : Element
{
    public AreaUpgradeTabView()
    {
        Name = "UpgradeTab";
        Layout = StackLayout.Column(Sizes.Gap, CrossAlign.Stretch);
        Fit = Fit.Height;
        LevelBar = Kit.Bar(0, ButtonLook.Accent, string.Empty).Grow();
        LevelBar.Name = "AreaLevel";
        LevelBar.Height = 56;
        SelectedItemView = new SelectedItemView();
        SelectableItemsParent = Kit.Grid(5);
        SelectableItemsParent.Name = "Items";
        StaffHiringSectionView = new StaffHiringSectionView();
        OverallProgressText = Kit.Caption(string.Empty);
        OverallProgressText.Name = "OverallProgress";
        Add(SelectedItemView.Root, SelectableItemsParent, StaffHiringSectionView.Root);
    }

    public Bar LevelBar { get; }

    public SelectedItemView SelectedItemView { get; }

    public Element SelectableItemsParent { get; }

    public StaffHiringSectionView StaffHiringSectionView { get; }

    /// <summary>The upgrade share as a percentage, shown with the level in the title strip.</summary>
    public Label OverallProgressText { get; }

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
