using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>One watched video as the savegame holds it.</summary>
public interface IRewardedVideoStatisticPersistence<T>
    where T : struct, Enum
{
    T AdLocation { get; }

    DateTime WatchedAtUtc { get; }

    double Revenue { get; }
}

/// <summary>Every watched video of the savegame, oldest first, and the way to add one.</summary>
public interface IRewardedVideoStatisticsCollectionPersistence<T>
    where T : struct, Enum
{
    IReadOnlyList<IRewardedVideoStatisticPersistence<T>> Statistics { get; }

    void AddStatistic(RewardedVideoWatchedEvent eventArgs);
}

/// <summary>A stored record; a number that names no placement is kept and read back as that number.</summary>
public sealed class RewardedVideoStatisticPersistence<T>(RewardedVideoStatisticSavegame record) : IRewardedVideoStatisticPersistence<T>
    where T : struct, Enum
{
    public T AdLocation { get; } = (T)Enum.ToObject(typeof(T), record.AdLocation);

    public DateTime WatchedAtUtc => record.WatchedAtUtc;

    public double Revenue => record.Revenue;
}

/// <summary>
/// Appends watched videos to the savegame's section, which the next save writes. A placement name that is no member
/// of <typeparamref name="T"/> (the debug tools' own) is recorded as the member of value 0.
/// </summary>
public sealed class RewardedVideoStatisticsCollectionPersistence<T> : IRewardedVideoStatisticsCollectionPersistence<T>
    where T : struct, Enum
{
    private readonly RewardedVideoStatisticsCollectionSavegame _section;
    private readonly IScheduler _scheduler;
    private readonly List<IRewardedVideoStatisticPersistence<T>> _statistics;

    public RewardedVideoStatisticsCollectionPersistence(RewardedVideoStatisticsCollectionSavegame section, IScheduler scheduler)
    {
        _section = section;
        _scheduler = scheduler;
        _statistics = [.. section.Statistics.Select(record => new RewardedVideoStatisticPersistence<T>(record))];
    }

    public IReadOnlyList<IRewardedVideoStatisticPersistence<T>> Statistics => _statistics;

    public void AddStatistic(RewardedVideoWatchedEvent eventArgs)
    {
        var record = new RewardedVideoStatisticSavegame
        {
            AdLocation = Convert.ToInt32(ToAdLocationEnum(eventArgs.AdPlacement), null),
            WatchedAtUtc = _scheduler.Now.UtcDateTime,
            Revenue = eventArgs.ADInfo.Revenue,
        };
        _section.Statistics.Add(record);
        _statistics.Add(new RewardedVideoStatisticPersistence<T>(record));
    }

    private static T ToAdLocationEnum(string? name) =>
        Enum.TryParse<T>(name, ignoreCase: false, out var value) && Enum.IsDefined(value) ? value : default;
}

/// <summary>How many videos were watched, and where and when the last one was.</summary>
public interface IRewardedVideoStatisticsModel<T>
    where T : struct, Enum
{
    IReadOnlyList<IRewardedVideoStatisticPersistence<T>> Statistics { get; }

    IReadOnlyReactiveProperty<int> TotalWatchedCount { get; }

    IReadOnlyReactiveProperty<T> LastAdLocation { get; }

    IReadOnlyReactiveProperty<DateTime> LastWatchedAtUtc { get; }
}

/// <summary>The debug tools' way to add watched videos.</summary>
public interface IDebugRewardedVideoStatisticsModel<T> : IRewardedVideoStatisticsModel<T>
    where T : struct, Enum
{
    void AddAdsWatched(int amount);

    void AddAdsWatched(int amount, double totalRevenue);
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
        var info = new DebugAdInfo(amount == 0 ? 0 : totalRevenue / amount);
        for (var i = 0; i < amount; i++)
            _persistence.AddStatistic(new RewardedVideoWatchedEvent("DebugPlacement", info, "DebugAdFunnel", null));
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
            if (last is null || statistic.WatchedAtUtc > last.WatchedAtUtc)
                last = statistic;
        }
        return last;
    }
}
