using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.FireEmergency.Panels;

/// <summary>
/// The fire emergency's main screen: the time until the daily reset, the medals, the day's levels (or, once all are
/// won, the completed view), the four chest slots, and while the feature is locked the upgrades that open it.
/// </summary>
public sealed class FireEmergencyPanelView : PanelView
{
    public FireEmergencyPanelView()
    {
        var cover = Kit.Dimmer();
        ResetTimerText = Kit.Caption(string.Empty);
        ResetTimerText.Name = "ResetTimer";
        MedalCountText = Kit.Heading(string.Empty);
        MedalCountText.Name = "MedalCount";
        var header = Kit.SpreadRow(Kit.Row(Kit.Icon(IconName.Clock, Sizes.SmallIcon), ResetTimerText), Kit.Row(Kit.Icon(IconName.Medal, Sizes.SmallIcon), MedalCountText));
        ListView = Kit.List();
        ListView.Name = "Levels";
        ListView.Height = Sizes.TileHeight * 4;
        ListView.Content.Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Stretch);
        ChestsHeader = Kit.Caption(string.Empty);
        Term(ChestsHeader, "FireEmergencyChestsHeader");
        var dialog = Kit.Dialog(string.Empty, header, LockedView, ListView, CompletedView, ChestsHeader, InventoryView);
        dialog.Name = "FireEmergencyDialog";
        Term(dialog.TitleLabel, "FireEmergencyTitle");
        CloseButton = dialog.CloseButton;
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public KitButton CloseButton { get; }

    public Label ResetTimerText { get; }

    public Label MedalCountText { get; }

    public ScrollView ListView { get; }

    public FireEmergencyChestInventoryView InventoryView { get; } = new();

    public Label ChestsHeader { get; }

    public FireEmergencyLockedView LockedView { get; } = new();

    public FireEmergencyCompletedView CompletedView { get; } = new();

    /// <summary>The list's entry of <paramref name="level"/>, while the panel's controller has made it.</summary>
    public FireEmergencyListItemView? LevelItem(int level) =>
        ListView.Content.Children.OfType<FireEmergencyListItemView>().FirstOrDefault(i => i.Name == "FireEmergencyLevel" + level);

    /// <summary>The chest slot shown at <paramref name="index"/>, while the panel's controller has made it.</summary>
    public FireEmergencyChestSlotView? ChestSlot(int index) =>
        InventoryView.Children.OfType<FireEmergencyChestSlotView>().FirstOrDefault(s => s.Name == "ChestSlot" + index);

    /// <summary>
    /// Shows or hides the counters that lead to the lesson; while they show, the list is a tile shorter, so the panel
    /// still fits a tall window.
    /// </summary>
    public void ShowLocked(bool locked)
    {
        LockedView.Visible = locked;
        ListView.Height = Sizes.TileHeight * (locked ? 3 : 4);
    }

    public void IsCompleted(bool value)
    {
        ListView.Visible = !value;
        CompletedView.Visible = value;
    }
}
