using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Services.Privacy;

/// <summary>The privacy rules that apply to the player.</summary>
public enum DataPrivacyRegulation
{
    None = 0,
    GDPR = 1,
    CCPA = 2,
    COPPA = 3,
    TCF = 4,
}

/// <summary>Builds consent records from the consent service's answers or from a default.</summary>
public static class ServiceConsentStatusFactory
{
    public static ServiceConsentStatusDto Convert(ServiceConsent consent) => new(consent.TemplateId, consent.Status);

    public static ServiceConsentStatusDto CreateDefaultServiceConsentStatus(string serviceId, bool hasConsent) =>
        new(serviceId, hasConsent);
}
