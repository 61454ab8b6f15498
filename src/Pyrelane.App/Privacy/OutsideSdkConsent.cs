using Pyrelane.Services.Analytics.OutsideSdk;
using Pyrelane.Services.Privacy;

namespace Pyrelane.App.Privacy;

/// <summary>The outside SDK's collection switch follows the player's consent to the analytics service.</summary>
public sealed class OutsideSdkConsent(IDataPrivacyService privacy, IDataPrivacyConfig config) : IOutsideSdkPrivacy
{
    public IObservable<System.Reactive.Unit> OnPrivacyStateChanged => privacy.OnPrivacyStateChanged;

    public bool HasAnalyticsConsent => config.Analytics is { Length: > 0 } id && privacy.GetConsentStatus(id);
}
