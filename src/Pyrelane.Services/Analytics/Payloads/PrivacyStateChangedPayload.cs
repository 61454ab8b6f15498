using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>
/// The privacy state after a change of consent or age; the privacy package and the personalised-ads model both
/// publish it.
/// </summary>
public sealed class PrivacyStateChangedPayload(string regulation, bool isDataUsageDisabled,
    IReadOnlyList<ServiceConsentStatusDto> consentStatuses, bool playerAgeAboveThreshold, int? playerAge)
    : IDataPlatformPayload, Privacy.PrivacyAnalytics.IPrivacyAnalyticsPayload
{
    public const string Name = nameof(DataPlatformEventName.PrivacyStateChanged);

    public string Regulation { get; } = regulation;
    public string? State { get; }
    public IReadOnlyList<ServiceConsentStatusDto> ConsentStatuses { get; } = consentStatuses;
    public bool IsDataUsageDisabled { get; } = isDataUsageDisabled;
    public bool PlayerAgeAboveThreshold { get; } = playerAgeAboveThreshold;
    public int? PlayerAge { get; } = playerAge;
    public PrivacyStateChangedContextDto? Context { get; }

    // Explicit, so the name is not written a second time into the event's own fields.
    string Privacy.PrivacyAnalytics.IPrivacyAnalyticsPayload.EventName => Name;

    public string GetEventName() => Name;
}
