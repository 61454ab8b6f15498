using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Services.Ads;

namespace Pyrelane.Game.Ads.Mediation;

/// <summary>One revenue band: players whose videos earn up to <see cref="UpperLimit"/> per thousand get this segment.</summary>
public sealed record SegmentConfigItem(double UpperLimit, int Segment, IReadOnlyList<int> Values);

/// <summary>Which mediation segment a player belongs to, from recent video revenue and the device's memory.</summary>
public interface IMediationSegmentConfig
{
    int DefaultSegment { get; }

    IReadOnlyList<int> DefaultValues { get; }

    /// <summary>The rewarded ad unit the ad network loads.</summary>
    string AdUnitId { get; }

    /// <summary>How many recent paid videos the average takes, and how many must be on record before revenue counts.</summary>
    int RollingAverageCutOff { get; }

    int LowMemorySegment { get; }

    IReadOnlyList<int> LowMemoryValues { get; }

    IReadOnlyList<SegmentConfigItem> Items { get; }

    /// <summary>Megabytes of memory below which a device counts as low on memory.</summary>
    int LowMemoryThreshold { get; }

    MediationSegment GetSegment(double revenue, long systemMemoryMb);
}

/// <summary>The shipped segment rule: bands of revenue per thousand videos, a low-memory segment and a default.</summary>
public sealed record DefaultMediationSegmentConfig : IMediationSegmentConfig
{
    public int DefaultSegment { get; init; }

    public IReadOnlyList<int> DefaultValues { get; init; } = [];

    public string AdUnitId { get; init; } = string.Empty;

    public int RollingAverageCutOff { get; init; } = 3;

    public int LowMemorySegment { get; init; }

    public IReadOnlyList<int> LowMemoryValues { get; init; } = [];

    public IReadOnlyList<SegmentConfigItem> Items { get; init; } = [];

    public int LowMemoryThreshold { get; init; } = 2500;

    public MediationSegment GetSegment(double revenue, long systemMemoryMb)
    {
        if (Items.Count == 0)
            return new MediationSegment(DefaultSegment, DefaultValues);
        if (systemMemoryMb < LowMemoryThreshold)
            return new MediationSegment(LowMemorySegment, LowMemoryValues);
        var band = Items.OrderBy(item => item.UpperLimit).FirstOrDefault(item => item.UpperLimit >= revenue * 1000);
        return band is null ? new MediationSegment(DefaultSegment, DefaultValues) : new MediationSegment(band.Segment, band.Values);
    }
}

/// <summary>The segments chosen for this run and the ad unit to load; the segments are set once and never change.</summary>
public interface IMediationSegmentProvider<T>
    where T : struct, Enum
{
    IReadOnlyList<MediationSegment>? Segments { get; }

    IReadOnlyReactiveProperty<bool> SegmentsReady { get; }

    string AdUnitId { get; }

    void UpdateFromStatistics(IReadOnlyList<IRewardedVideoStatisticPersistence<T>> statistics);
}

/// <summary>The device's system memory in megabytes, read once when the game starts.</summary>
public sealed record DeviceMemory(long SystemMemorySizeMb);

/// <summary>Chooses the run's segment from the newest paid videos on record, the first time it is asked.</summary>
public sealed class MediationSegmentProvider<T>(IMediationSegmentConfig config, DeviceMemory device, IMVPLogger logger)
    : IMediationSegmentProvider<T>, IDisposable
    where T : struct, Enum
{
    private readonly ReactiveProperty<bool> _segmentsReady = new(false);

    public IReadOnlyList<MediationSegment>? Segments { get; private set; }

    public IReadOnlyReactiveProperty<bool> SegmentsReady => _segmentsReady;

    public string AdUnitId { get; } = config.AdUnitId;

    public void UpdateFromStatistics(IReadOnlyList<IRewardedVideoStatisticPersistence<T>> statistics)
    {
        if (Segments is not null)
            return;
        var segment = Choose(statistics);
        logger.Debug("Mediation segment {0} chosen from {1} watched videos", segment.Key, statistics.Count);
        Segments = [segment];
        _segmentsReady.Value = true;
    }

    public void Dispose() => _segmentsReady.Dispose();

    private MediationSegment Choose(IReadOnlyList<IRewardedVideoStatisticPersistence<T>> statistics)
    {
        var fallback = new MediationSegment(config.DefaultSegment, config.DefaultValues);
        if (statistics.Count < config.RollingAverageCutOff)
            return fallback;
        var recent = statistics.Where(s => s.Revenue > 0).OrderByDescending(s => s.WatchedAtUtc)
            .Take(config.RollingAverageCutOff).ToList();
        return recent.Count == 0 ? fallback : config.GetSegment(recent.Average(s => s.Revenue), device.SystemMemorySizeMb);
    }
}

/// <summary>Hands the watched-video statistics to the segment provider whenever their count grows.</summary>
public sealed class MediationSegmentSelectionModel<T>(
    IDisposer disposer, IRewardedVideoStatisticsModel<T> statistics, IMediationSegmentProvider<T> provider) : IInitializable
    where T : struct, Enum
{
    public void Initialize() =>
        statistics.TotalWatchedCount.Subscribe(_ => provider.UpdateFromStatistics(statistics.Statistics)).AddTo(disposer);
}
