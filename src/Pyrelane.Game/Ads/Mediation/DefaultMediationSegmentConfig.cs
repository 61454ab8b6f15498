/*
 * Turns an average revenue per video and a memory size into a segment. The checks run in order:
 * without bands the answer is the default, even on a low-memory device; then low memory wins over
 * any revenue; only then do the bands count.
 */
using Pyrelane.Services.Ads;

namespace Pyrelane.Game.Ads.Mediation;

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
        // The lowest limit that reaches revenue times 1000 wins. With limits 5 and 10, revenue
        // 0.007 gives 7 and takes the second band; 0.02 gives 20, which no band reaches, so the
        // default applies.
        var band = Items.OrderBy(item => item.UpperLimit).FirstOrDefault(item => item.UpperLimit >= revenue * 1000);
        return band is null ? new MediationSegment(DefaultSegment, DefaultValues) : new MediationSegment(band.Segment, band.Values);
    }
}
