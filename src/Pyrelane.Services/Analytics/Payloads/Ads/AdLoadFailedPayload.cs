/*
 * Reports a failed load of a rewarded video to the data platform, holding the error as plain text
 * beside the placement and funnel.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.Ads;

/// <summary>A rewarded video could not be loaded.</summary>
public sealed class AdLoadFailedPayload(string? adPlacement, string? errorCode, string? errorMessage,
    DateTime eventTriggeredTimestamp, string? adFunnelId, Dictionary<string, object?>? context) : IDataPlatformPayload
{
    public string? AdPlacement { get; set; } = adPlacement;
    public string? ErrorCode { get; set; } = errorCode;
    public string? ErrorMessage { get; set; } = errorMessage;
    public DateTime EventTriggeredTimestamp { get; set; } = eventTriggeredTimestamp;
    public string? AdFunnelId { get; set; } = adFunnelId;
    /// <summary>
    /// Keeps the caller's dictionary itself, not a copy, so later changes to it show here.
    /// </summary>
    public Dictionary<string, object?>? Context { get; set; } = context;

    public string GetEventName() => nameof(DataPlatformEventName.AdLoadFailed);
}
