/*
 * Fills one tier's view: two reward controllers are created for its free and premium tiles, then
 * the view follows the current season's level and progress.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>
/// Binds one tier: its level, its two rewards, and its bar, full below the current level, filling at it and empty above.
/// </summary>
public sealed class SeasonPassTierItemController
{
    public SeasonPassTierItemController(
        int level, SeasonPassTierItemView view, IFactory<int, bool, SeasonPassRewardItemView, SeasonPassRewardItemController> rewards,
        ICurrentSeasonPassProvider seasons, ISeasonPassData data, IDisposer disposer)
    {
        rewards.Create(level, false, view.FreeLaneRewardItem);
        rewards.Create(level, true, view.PremiumLaneRewardItem);
        view.Level = level;
        view.IsLast = level == data.MaxLevel;
        view.TierProgress = 0;
        view.LevelAchieved = false;
        var bound = CustomLifecycle.Create(disposer);
        seasons.Current.Subscribe(current => current.IfPresent(season =>
        {
            // Ends the previous season's subscription first, so two seasons don't write to the
            // same view.
            bound.Reset();
            var progress = season.ProgressModel;
            progress.ProgressToNextLevel.CombineLatest(progress.CurrentLevel).Subscribe(t =>
            {
                view.LevelAchieved = t.Item2 >= level;
                // At level 5 with progress 0.4, tier 4 gets 1.4, tier 5 gets 0.4 and tier 6 gets
                // -0.6; the view clamps these to 1, 0.4 and 0.
                view.TierProgress = t.Item2 + t.Item1 - level;
            }).AddTo(bound);
        })).AddTo(disposer);
    }
}
