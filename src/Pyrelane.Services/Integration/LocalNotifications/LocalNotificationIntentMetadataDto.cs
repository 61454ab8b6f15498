namespace Pyrelane.Services.Integration.LocalNotifications;

/// <summary>The entry, time and type a backend notification was scheduled from.</summary>
public sealed record LocalNotificationIntentMetadataDto(string ConfigId, string? ScheduleAt, string NotificationType, bool ParseScheduleAtAsLocalTime);
