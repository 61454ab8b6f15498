namespace Pyrelane.Services.Notifications.Local.Messages;

/// <summary>What a generated notification tells about itself in its intent data.</summary>
public sealed record LocalNotificationMetadata(
    string ConfigId, DateTime ScheduleAt, string NotificationType, bool ParseScheduleAtAsLocalTime, string Title, string Message,
    string LanguageCode);
