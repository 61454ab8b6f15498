using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.FireEmergency.Info;

/// <summary>A level before its battle: the captains allowed, the fire's strength, the danger and the rewards, and the start.</summary>
public sealed class FireEmergencyInfoPanelView : PanelView
{
    public FireEmergencyInfoPanelView()
    {
        var cover = Kit.Dimmer();
        CaptainsInfoBox = new InfoBoxItemView(IconName.Chief) { Name = "CaptainsInfo" };
        FireStrengthInfoBox = new InfoBoxItemView(IconName.Flame) { Name = "FireStrengthInfo" };
        DangerInfoBox = new InfoBoxItemView(IconName.Warning) { Name = "DangerInfo" };
        RewardsInfoBox = new InfoBoxItemView(IconName.Chest) { Name = "RewardsInfo" };
        MedalVisible = Kit.Icon(IconName.Medal, Sizes.Icon);
        MedalVisible.Name = "Medal";
        SeasonPointsText = Kit.Heading(string.Empty);
        SeasonPointsGroup = Kit.Row(Kit.Icon(IconName.SeasonPoints, Sizes.SmallIcon), SeasonPointsText);
        SeasonPointsGroup.Visible = false;
        StartButton = Kit.Button(string.Empty);
        StartButton.Name = "FireEmergencyStart";
        Term(StartButton.Label!, "FireEmergencyStartButton");
        var dialog = Kit.Dialog(string.Empty,
            Kit.Grid(2, CaptainsInfoBox, FireStrengthInfoBox, DangerInfoBox, RewardsInfoBox),
            Kit.Row(MedalVisible, SeasonPointsGroup), StartButton);
        dialog.Name = "FireEmergencyInfoDialog";
        HeaderText = dialog.TitleLabel;
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Label HeaderText { get; }

    public InfoBoxItemView CaptainsInfoBox { get; }

    public InfoBoxItemView FireStrengthInfoBox { get; }

    public InfoBoxItemView DangerInfoBox { get; }

    public InfoBoxItemView RewardsInfoBox { get; }

    public Icon MedalVisible { get; }

    public Element SeasonPointsGroup { get; }

    public Label SeasonPointsText { get; }

    public KitButton StartButton { get; }

    /// <summary>Where a lesson points at the start.</summary>
    public Element TutorialAnchorStart => StartButton;
}
