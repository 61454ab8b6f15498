using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Game.Ads.RewardedVideo.Events;

namespace Pyrelane.Game.Ads.RewardedVideo.WatchStatistics;

/// <summary>Every watched video of the savegame, oldest first, and the way to add one.</summary>
public interface IRewardedVideoStatisticsCollectionPersistence<T>
    where T : struct, Enum
{
    IReadOnlyList<IRewardedVideoStatisticPersistence<T>> Statistics { get; }

    void AddStatistic(RewardedVideoWatchedEvent eventArgs);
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
