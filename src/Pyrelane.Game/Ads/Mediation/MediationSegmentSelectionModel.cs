using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.RewardedVideo.WatchStatistics;

namespace Pyrelane.Game.Ads.Mediation;

/// <summary>Hands the watched-video statistics to the segment provider whenever their count grows.</summary>
public sealed class MediationSegmentSelectionModel<T>(
    IDisposer disposer, IRewardedVideoStatisticsModel<T> statistics, IMediationSegmentProvider<T> provider) : IInitializable
    where T : struct, Enum
{
    public void Initialize() =>
        statistics.TotalWatchedCount.Subscribe(_ => provider.UpdateFromStatistics(statistics.Statistics)).AddTo(disposer);
}
