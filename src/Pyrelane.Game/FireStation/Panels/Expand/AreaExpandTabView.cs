/*
 * Builds the expansion tab as one element tree and switches it between two faces. The constructor
 * creates the labels, bar and buttons with empty texts and zero progress, so other code has to
 * fill them through the properties. Description sits outside both groups and stays in either face,
 * while SetUnlockState picks DefaultGroup or MaxLevelGroup and, inside the first, the buttons that
 * fit the upgrade state.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Ads.RewardedVideo;

namespace Pyrelane.Game.FireStation.Panels.Expand;

/// <summary>
/// The expansion tab: the level before and after, what the next level brings, the price and time of the expansion,
/// and while it is built the time left with a video that shortens it and gems that finish it.
/// </summary>
public sealed class AreaExpandTabView : Element
{
    /// <summary>
    /// The properties have no setters, so they are assigned inside the nested calls while the tree
    /// is built, and are set by the time the constructor ends. Neither group is given a visibility
    /// here, so SetUnlockState has to run before the tab shows just one of them.
    /// </summary>
    public AreaExpandTabView() =>
        this.Stacked(
                Description = Kit.Paragraph(string.Empty).Wrapping().Named("ExpandDescription"),
                DefaultGroup = Kit.CardColumn(
                        Kit.Row(
                            LevelBefore = Kit.Heading(string.Empty).Named("LevelBefore"),
                            Kit.Icon(IconName.LevelUp, Sizes.SmallIcon),
                            LevelAfter = Kit.Heading(string.Empty).Named("LevelAfter")),
                        ItemsLayout = Kit.IconRow().Named("NextLevelItems"),
                        Kit.Row(
                            Kit.Icon(IconName.Clock, Sizes.SmallIcon),
                            RemainingTime = Kit.Heading(string.Empty).Named("RemainingTime")),
                        ProgressSlider = Kit.Bar(0),
                        Kit.Row(
                            UpgradeButton = Kit.ActionButton(string.Empty).Named("ExpandArea"),
                            VideoButton = new VideoButton(string.Empty),
                            InstantSkipButton = Kit.Button(string.Empty, ButtonLook.Premium).Named("InstantSkip")))
                    .Named("DefaultGroup"),
                MaxLevelGroup = Kit.CardColumn(
                        MaxLevelText = Kit.Heading(string.Empty).Named("MaxLevel"),
                        MaxLevelLayout = Kit.Column().Named("LevelGroups"))
                    .Named("MaxLevelGroup"))
            .Named("ExpandTab");

    public Label Description { get; }

    public Label LevelBefore { get; }

    public Label LevelAfter { get; }

    public Element ItemsLayout { get; }

    public Element MaxLevelLayout { get; }

    public Label RemainingTime { get; }

    public Label MaxLevelText { get; }

    public KitButton UpgradeButton { get; }

    public VideoButton VideoButton { get; }

    public KitButton InstantSkipButton { get; }

    public Bar ProgressSlider { get; }

    public Box DefaultGroup { get; }

    public Box MaxLevelGroup { get; }

    public float TimeProgress
    {
        get => ProgressSlider.Progress;
        set => ProgressSlider.Progress = value;
    }

    public void SetUnlockState(AreaUpgradeState upgradeState, bool isMaxLevel)
    {
        // Shown both before an upgrade starts and after its timer ends: with isMaxLevel false,
        // NotUpgrading and UpgradeFinished give true and Upgrading gives false, when the video and
        // gem buttons take its place.
        UpgradeButton.Visible = !isMaxLevel && upgradeState != AreaUpgradeState.Upgrading;
        VideoButton.Visible = upgradeState == AreaUpgradeState.Upgrading && !isMaxLevel;
        InstantSkipButton.Visible = upgradeState == AreaUpgradeState.Upgrading && !isMaxLevel;
        DefaultGroup.Visible = !isMaxLevel;
        MaxLevelGroup.Visible = isMaxLevel;
    }
}
