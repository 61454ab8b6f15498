using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Services.Integration.LocalNotifications;

/// <summary>
/// One notification the backend asks for. <see cref="ScheduleAt"/> stays the text that was received: with
/// <see cref="ParseScheduleAtAsLocalTime"/> its date and clock time are the device's own, otherwise it is a moment in UTC.
/// </summary>
public sealed record KSNotificationDto(
    string? NotificationType, LocalizedStringDto? Title, LocalizedStringDto? Body, string? SmallIcon, string? LargeIcon,
    string? IntentData, string? ScheduleAt, bool ParseScheduleAtAsLocalTime);
