using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.RewardedVideo;

namespace Pyrelane.Game.Analytics;

/// <summary>Counts every video that earned its revenue into the savegame.</summary>
public sealed class PlayerStatisticsModel(IRewardedVideoService videos, IPlayerStatisticsPersistence statistics, IDisposer disposer)
    : IInitializable
{
    public void Initialize() =>
        videos.OnVideoWatched.Subscribe(_ => statistics.AmountOfAdsWatched.Value++).AddTo(disposer);
}
