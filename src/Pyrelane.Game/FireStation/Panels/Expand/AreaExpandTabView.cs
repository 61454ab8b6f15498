using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Ads.RewardedVideo;

namespace Pyrelane.Game.FireStation.Panels.Expand;

/// <summary>
/// The expansion tab: the level before and after, what the next level brings, the price and time of the expansion,
/// and while it is built the time left with a video that shortens it and gems that finish it.
/// </summary>
public sealed class AreaExpandTabView : Element
{
    public AreaExpandTabView()
    {
        Name = "ExpandTab";
        Layout = StackLayout.Column(Sizes.Gap, CrossAlign.Stretch);
        Fit = Fit.Height;
        Description = Kit.Paragraph(string.Empty);
        Description.Name = "ExpandDescription";
        Description.Fit = Fit.Height;
        LevelBefore = Kit.Heading(string.Empty);
        LevelBefore.Name = "LevelBefore";
        LevelAfter = Kit.Heading(string.Empty);
        LevelAfter.Name = "LevelAfter";
        ItemsLayout = Kit.Row();
        ItemsLayout.Name = "NextLevelItems";
        ItemsLayout.Height = Sizes.Icon + Sizes.SmallGap;
        RemainingTime = Kit.Heading(string.Empty);
        RemainingTime.Name = "RemainingTime";
        ProgressSlider = Kit.Bar(0);
        UpgradeButton = Kit.Button(string.Empty);
        UpgradeButton.Name = "ExpandArea";
        UpgradeButton.Fit = Fit.None;
        UpgradeButton.Size = new(360, 170);
        if (UpgradeButton.Label is { } label)
            label.Style = label.Style with { Wrap = true };
        VideoButton = new VideoButton(string.Empty);
        InstantSkipButton = Kit.Button(string.Empty, ButtonLook.Premium);
        InstantSkipButton.Name = "InstantSkip";
        var levels = Kit.Row(LevelBefore, Kit.Icon(IconName.LevelUp, Sizes.SmallIcon), LevelAfter);
        var timer = Kit.Row(Kit.Icon(IconName.Clock, Sizes.SmallIcon), RemainingTime);
        DefaultGroup = Kit.CardColumn(levels, ItemsLayout, timer, ProgressSlider,
            Kit.Row(UpgradeButton, VideoButton, InstantSkipButton));
        DefaultGroup.Name = "DefaultGroup";
        MaxLevelText = Kit.Heading(string.Empty);
        MaxLevelText.Name = "MaxLevel";
        MaxLevelLayout = Kit.Column();
        MaxLevelLayout.Name = "LevelGroups";
        MaxLevelGroup = Kit.CardColumn(MaxLevelText, MaxLevelLayout);
        MaxLevelGroup.Name = "MaxLevelGroup";
        Add(Description, DefaultGroup, MaxLevelGroup);
    }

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
        UpgradeButton.Visible = !isMaxLevel && upgradeState != AreaUpgradeState.Upgrading;
        VideoButton.Visible = upgradeState == AreaUpgradeState.Upgrading && !isMaxLevel;
        InstantSkipButton.Visible = upgradeState == AreaUpgradeState.Upgrading && !isMaxLevel;
        DefaultGroup.Visible = !isMaxLevel;
        MaxLevelGroup.Visible = isMaxLevel;
    }
}
