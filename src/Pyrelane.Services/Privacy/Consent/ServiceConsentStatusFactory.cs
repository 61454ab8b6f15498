using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Services.Privacy.Consent;

/// <summary>Builds consent records from the consent service's answers or from a default.</summary>
public static class ServiceConsentStatusFactory
{
    public static ServiceConsentStatusDto Convert(ServiceConsent consent) => new(consent.TemplateId, consent.Status);

    public static ServiceConsentStatusDto CreateDefaultServiceConsentStatus(string serviceId, bool hasConsent) =>
        new(serviceId, hasConsent);
}
