/*
 * Reports a rewarded video that was watched and paid, joining the ad's identity with the revenue
 * it brought.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.Ads;

/// <summary>A rewarded video was watched and paid.</summary>
public sealed class AdWatchedPayload(string? adUnitIdentifier, string? adNetwork, string? adPlacement, string? creativeIdentifier,
    double revenue, DateTime eventTriggeredTimestamp, string? adFunnelId, Dictionary<string, object?>? context)
    : IDataPlatformPayload
{
    public string? AdUnitIdentifier { get; set; } = adUnitIdentifier;
    public string? AdNetwork { get; set; } = adNetwork;
    public string? AdPlacement { get; set; } = adPlacement;
    public string? CreativeIdentifier { get; set; } = creativeIdentifier;
    /// <summary>
    /// Has no setter and cannot be null, unlike the nullable, settable revenue of AdCrashPayload,
    /// so the amount is fixed at construction.
    /// </summary>
    public double Revenue { get; } = revenue;
    public DateTime EventTriggeredTimestamp { get; set; } = eventTriggeredTimestamp;
    public string? AdFunnelId { get; set; } = adFunnelId;
    /// <summary>
    /// Shares the caller's dictionary, so entries added after construction appear here too.
    /// </summary>
    public Dictionary<string, object?>? Context { get; set; } = context;

    public string GetEventName() => nameof(DataPlatformEventName.AdWatched);
}
