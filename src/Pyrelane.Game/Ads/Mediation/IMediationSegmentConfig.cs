using Pyrelane.Services.Ads;

namespace Pyrelane.Game.Ads.Mediation;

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
