/*
 * Reports the start of a rewarded video to the data platform, naming the ad that plays and the
 * funnel it belongs to.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.Ads;

/// <summary>A rewarded video began to play.</summary>
public sealed class AdStartedPayload(string? adPlacement, string? adUnitIdentifier, string? adNetwork, string? creativeIdentifier,
    DateTime eventTriggeredTimestamp, string? adFunnelId, Dictionary<string, object?>? context) : IDataPlatformPayload
{
    public string? AdPlacement { get; set; } = adPlacement;
    public string? AdUnitIdentifier { get; set; } = adUnitIdentifier;
    public string? AdNetwork { get; set; } = adNetwork;
    public string? CreativeIdentifier { get; set; } = creativeIdentifier;
    /// <summary>
    /// Supplied by the caller; the payload never reads the clock itself.
    /// </summary>
    public DateTime EventTriggeredTimestamp { get; set; } = eventTriggeredTimestamp;
    public string? AdFunnelId { get; set; } = adFunnelId;
    /// <summary>
    /// Null is stored as null, not replaced by an empty dictionary.
    /// </summary>
    public Dictionary<string, object?>? Context { get; set; } = context;

    public string GetEventName() => nameof(DataPlatformEventName.AdStarted);
}
