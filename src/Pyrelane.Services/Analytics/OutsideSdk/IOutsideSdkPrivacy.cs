using System.Reactive;

namespace Pyrelane.Services.Analytics.OutsideSdk;

/// <summary>The privacy state the SDK's collection switch follows.</summary>
public interface IOutsideSdkPrivacy
{
    /// <summary>Signals every change of the privacy state.</summary>
    IObservable<Unit> OnPrivacyStateChanged { get; }

    /// <summary>Whether the player consented to the outside analytics service.</summary>
    bool HasAnalyticsConsent { get; }
}
