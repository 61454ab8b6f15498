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

/// <summary>Whether the player consents to one outside service, keyed by its service id.</summary>
public sealed record ServiceConsentStatusDto(string ServiceId, bool HasConsent);

/// <summary>Builds consent records from the consent service's answers or from a default.</summary>
public static class ServiceConsentStatusFactory
{
    public static ServiceConsentStatusDto Convert(ServiceConsent consent) => new(consent.TemplateId, consent.Status);

    public static ServiceConsentStatusDto CreateDefaultServiceConsentStatus(string serviceId, bool hasConsent) =>
        new(serviceId, hasConsent);
}
