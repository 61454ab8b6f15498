/*
 * Picks one segment for the whole run and signals when it is there. The first UpdateFromStatistics
 * call decides, even on an empty list, and later calls return at once, so videos watched
 * afterwards do not change it. Choose averages the newest paid videos and lets the config map that
 * to a segment.
 */
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Ads.RewardedVideo.WatchStatistics;
using Pyrelane.Services.Ads;

namespace Pyrelane.Game.Ads.Mediation;

/// <summary>The segments chosen for this run and the ad unit to load; the segments are set once and never change.</summary>
public interface IMediationSegmentProvider<T>
    where T : struct, Enum
{
    IReadOnlyList<MediationSegment>? Segments { get; }

    IReadOnlyReactiveProperty<bool> SegmentsReady { get; }

    string AdUnitId { get; }

    void UpdateFromStatistics(IReadOnlyList<IRewardedVideoStatisticPersistence<T>> statistics);
}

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
        // Set before the flag, because MediationAdNetwork reads Segments as soon as SegmentsReady
        // turns true.
        Segments = [segment];
        _segmentsReady.Value = true;
    }

    public void Dispose() => _segmentsReady.Dispose();

    private MediationSegment Choose(IReadOnlyList<IRewardedVideoStatisticPersistence<T>> statistics)
    {
        var fallback = new MediationSegment(config.DefaultSegment, config.DefaultValues);
        if (statistics.Count < config.RollingAverageCutOff)
            return fallback;
        // The count above includes unpaid videos, but the average leaves them out. With a cut-off
        // of 3 and revenues 0, 0.01 and 0.02, the check passes and the average is 0.015 over two
        // videos.
        var recent = statistics.Where(s => s.Revenue > 0).OrderByDescending(s => s.WatchedAtUtc)
            .Take(config.RollingAverageCutOff).ToList();
        return recent.Count == 0 ? fallback : config.GetSegment(recent.Average(s => s.Revenue), device.SystemMemorySizeMb);
    }
}
