/*
 * Keeps three reactive aggregates in step with the list of watched videos that the persistence
 * owns. Both ways in, the service's watched event and the debug tools' AddAdsWatched, append
 * through the persistence and then call UpdateAggregations. That method recomputes everything from
 * the full list, so nothing is counted incrementally and the list stays the single source.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Ads.RewardedVideo.AdNetworks;
using Pyrelane.Game.Ads.RewardedVideo.Events;

namespace Pyrelane.Game.Ads.RewardedVideo.WatchStatistics;

/// <summary>How many videos were watched, and where and when the last one was.</summary>
public interface IRewardedVideoStatisticsModel<T>
    where T : struct, Enum
{
    IReadOnlyList<IRewardedVideoStatisticPersistence<T>> Statistics { get; }

    IReadOnlyReactiveProperty<int> TotalWatchedCount { get; }

    IReadOnlyReactiveProperty<T> LastAdLocation { get; }

    IReadOnlyReactiveProperty<DateTime> LastWatchedAtUtc { get; }
}

/// <summary>Records every video that earned verified revenue and keeps the aggregates, which follow watch time.</summary>
public sealed class RewardedVideoStatisticsModel<T> : IDebugRewardedVideoStatisticsModel<T>
    where T : struct, Enum
{
    private readonly IRewardedVideoStatisticsCollectionPersistence<T> _persistence;
    private readonly ReactiveProperty<int> _totalWatchedCount;
    private readonly ReactiveProperty<T> _lastAdLocation;
    private readonly ReactiveProperty<DateTime> _lastWatchedAtUtc;

    public RewardedVideoStatisticsModel(IDisposer disposer, IRewardedVideoStatisticsCollectionPersistence<T> persistence,
        IRewardedVideoService service)
    {
        _persistence = persistence;
        _totalWatchedCount = new ReactiveProperty<int>(0).AddTo(disposer);
        _lastAdLocation = new ReactiveProperty<T>(default).AddTo(disposer);
        _lastWatchedAtUtc = new ReactiveProperty<DateTime>(DateTime.MinValue).AddTo(disposer);
        // Runs once before any event, so records already in the savegame show in the aggregates
        // from the start.
        UpdateAggregations();
        service.OnVideoWatched.Subscribe(OnVideoSuccess).AddTo(disposer);
    }

    public IReadOnlyList<IRewardedVideoStatisticPersistence<T>> Statistics => _persistence.Statistics;

    public IReadOnlyReactiveProperty<int> TotalWatchedCount => _totalWatchedCount;

    public IReadOnlyReactiveProperty<T> LastAdLocation => _lastAdLocation;

    public IReadOnlyReactiveProperty<DateTime> LastWatchedAtUtc => _lastWatchedAtUtc;

    public void AddAdsWatched(int amount) => AddAdsWatched(amount, 0);

    public void AddAdsWatched(int amount, double totalRevenue)
    {
        // The total is split evenly: 4 videos with a revenue of 2.0 record 0.5 each. The zero
        // check avoids a division by zero; a zero or negative amount appends nothing.
        var info = new DebugAdInfo(amount == 0 ? 0 : totalRevenue / amount);
        for (var i = 0; i < amount; i++)
            _persistence.AddStatistic(new RewardedVideoWatchedEvent("DebugPlacement", info, "DebugAdFunnel", null));
        // Called after the loop, so a batch of any size recomputes the aggregates once.
        UpdateAggregations();
    }

    private void OnVideoSuccess(RewardedVideoWatchedEvent watched)
    {
        _persistence.AddStatistic(watched);
        UpdateAggregations();
    }

    private void UpdateAggregations()
    {
        var last = GetLastStatistic();
        // The order of these assignments is visible to subscribers: whoever reacts to the count
        // already finds the new location and time, but whoever reacts to the location still reads
        // the previous time. With no records, the values fall back to those set in the
        // constructor.
        _lastAdLocation.Value = last?.AdLocation ?? default;
        _lastWatchedAtUtc.Value = last?.WatchedAtUtc ?? DateTime.MinValue;
        _totalWatchedCount.Value = _persistence.Statistics.Count;
    }

    /// <summary>The latest by watch time; of records made at one time, the first appended.</summary>
    private IRewardedVideoStatisticPersistence<T>? GetLastStatistic()
    {
        IRewardedVideoStatisticPersistence<T>? last = null;
        foreach (var statistic in _persistence.Statistics)
        {
            // Strictly later is required: for 10:00, 10:05, 10:05 the second record stays. A
            // record stamped 09:50 after a clock change would not replace it either.
            if (last is null || statistic.WatchedAtUtc > last.WatchedAtUtc)
                last = statistic;
        }
        return last;
    }
}
