/*
 * Carries what is known about a rewarded video that ended the previous run to the data platform.
 * Construction stores the arguments unchecked in settable properties, and GetEventName names the
 * event.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.Ads;

/// <summary>A rewarded video that ended the previous run; the revenue is null when it was never paid.</summary>
public sealed class AdCrashPayload(string? adUnitIdentifier, string? adNetwork, string? adPlacement, string? creativeIdentifier,
    string? reasonForCrash, string? adFunnelId, double? revenue, Dictionary<string, object?>? context,
    DateTime eventTriggeredTimestamp) : IDataPlatformPayload
{
    public string? AdUnitIdentifier { get; set; } = adUnitIdentifier;
    public string? AdNetwork { get; set; } = adNetwork;
    public string? AdPlacement { get; set; } = adPlacement;
    public string? CreativeIdentifier { get; set; } = creativeIdentifier;
    public string? ReasonForCrash { get; set; } = reasonForCrash;
    public string? AdFunnelId { get; set; } = adFunnelId;
    /// <summary>
    /// Null and zero are distinct values here; AdWatchedPayload takes a plain double because its
    /// video was paid.
    /// </summary>
    public double? Revenue { get; set; } = revenue;
    public DateTime EventTriggeredTimestamp { get; set; } = eventTriggeredTimestamp;
    public Dictionary<string, object?>? Context { get; set; } = context;

    /// <summary>
    /// Taken from the enum member, so renaming that member renames the event.
    /// </summary>
    public string GetEventName() => nameof(DataPlatformEventName.AdCrash);
}
