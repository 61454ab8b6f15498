/*
 * Reports that a rewarded video was asked for, as a set of settable values with a fixed event
 * name.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.Ads;

/// <summary>A rewarded video was asked for.</summary>
public sealed class AdRequestedPayload(string? adPlacement, bool isAdReady, DateTime eventTriggeredTimestamp, string? adFunnelId,
    Dictionary<string, object?>? context) : IDataPlatformPayload
{
    public string? AdPlacement { get; set; } = adPlacement;
    /// <summary>
    /// The event name is the same for true and false, so only this flag tells the two cases apart.
    /// </summary>
    public bool IsAdReady { get; set; } = isAdReady;
    public DateTime EventTriggeredTimestamp { get; set; } = eventTriggeredTimestamp;
    public string? AdFunnelId { get; set; } = adFunnelId;
    public Dictionary<string, object?>? Context { get; set; } = context;

    public string GetEventName() => nameof(DataPlatformEventName.AdRequested);
}
