using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Services.Privacy.Consent;

/// <summary>The consent to store: regulation, consent per service and the personalised-content flag.</summary>
public sealed record ProcessedResponse(
    DataPrivacyRegulation Regulation, IReadOnlyList<ServiceConsentStatusDto> Consents, bool HasConsentKSPersonalizedContent);
