using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Integration.LocalNotifications;

/// <summary>A notification that a backend entry put on the device; the time is the text the entry holds.</summary>
public sealed record NotificationScheduledAnalyticsPayload(string ConfigId, string NotificationType, string? ScheduledAt, bool ParseScheduleAtAsLocalTime)
    : IDataPlatformPayload
{
    public string GetEventName() => nameof(DataPlatformEventName.LocalNotificationScheduledFromBackend);
}
