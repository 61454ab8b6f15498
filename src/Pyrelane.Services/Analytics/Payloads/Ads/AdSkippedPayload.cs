using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.Ads;

/// <summary>A rewarded video was not shown, and why; it carries no timestamp.</summary>
public sealed class AdSkippedPayload(string? adPlacement, string? reasonForSkip, Dictionary<string, object?>? context)
    : IDataPlatformPayload
{
    public string? AdPlacement { get; } = adPlacement;
    public string? ReasonForSkip { get; } = reasonForSkip;
    public Dictionary<string, object?>? Context { get; } = context;

    public string GetEventName() => nameof(DataPlatformEventName.AdSkipped);
}
