using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>One level of the season: its number on a badge, the bar towards the next level, and its free and premium rewards.</summary>
public sealed class SeasonPassTierItemView : Element
{
    public SeasonPassTierItemView()
    {
        Name = "SeasonPassTier";
        Fit = Fit.Height;
        Layout = StackLayout.Column(Sizes.SmallGap);
        // The level badge's outline is drawn round its edge: inset by it, the badge is not cut where the list clips.
        Padding = Insets.Symmetric(Sizes.Outline, 0);
        LevelBadge = Kit.Badge("0", ButtonLook.Secondary);
        LevelBadge.Name = "LevelBadge";
        ProgressBar = Kit.Bar(0).Grow();
        ProgressBar.Name = "TierProgress";
        var level = Kit.Row(LevelBadge, ProgressBar);
        level.Fit = Fit.Height;
        // Each road has half the tier, its reward in the middle of it, so the two rewards stand under the road
        // headings above the list; they stand level at their tops, whichever marks show under each.
        var rewards = Kit.Row(FreeLaneRewardItem.Grow(), PremiumLaneRewardItem.Grow());
        rewards.Layout = StackLayout.Row(Sizes.Gap, CrossAlign.Start);
        Add(level, rewards);
    }

    public Box LevelBadge { get; }

    public Bar ProgressBar { get; }

    public SeasonPassRewardItemView FreeLaneRewardItem { get; } = new() { Name = "FreeReward" };

    public SeasonPassRewardItemView PremiumLaneRewardItem { get; } = new() { Name = "PremiumReward" };

    public int Level
    {
        set
        {
            Name = "SeasonPassTier" + value;
            LevelLabel.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The last tier has no next level to fill towards.</summary>
    public bool IsLast
    {
        set => ProgressBar.Visible = !value;
    }

    public float TierProgress
    {
        get => ProgressBar.Progress;
        set => ProgressBar.Progress = Math.Clamp(value, 0, 1);
    }

    /// <summary>The badge lights up once the level is reached.</summary>
    public bool LevelAchieved
    {
        set => LevelBadge.Alpha = value ? 1 : 0.5f;
    }

    private Label LevelLabel => LevelBadge.Children.OfType<Label>().First();
}
