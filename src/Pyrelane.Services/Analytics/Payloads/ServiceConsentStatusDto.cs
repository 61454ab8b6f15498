namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>One outside service and whether the player consented to it.</summary>
public sealed record ServiceConsentStatusDto(string ServiceId, bool HasConsent);
