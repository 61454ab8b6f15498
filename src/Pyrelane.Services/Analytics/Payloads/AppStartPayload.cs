/*
 * Reports start-up timings, in milliseconds, and settings as one record.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>Start-up timings and settings.</summary>
public sealed record AppStartPayload(float SplashScreenTimeMs, float CMPPanelTimeMs, float LoadingScreenTimeMs, bool MusicEnabled,
    bool SoundsEnabled, bool IsNotificationEnabled, bool StartedFromNotification) : IDataPlatformPayload
{
    /// <summary>
    /// The event is AppStartMetrics, which differs from the type's own name.
    /// </summary>
    public string GetEventName() => nameof(DataPlatformEventName.AppStartMetrics);
}
