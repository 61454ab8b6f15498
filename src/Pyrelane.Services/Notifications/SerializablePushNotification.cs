namespace Pyrelane.Services.Notifications;

/// <summary>The record of one scheduled notification.</summary>
public sealed record SerializablePushNotification(string NotificationId, string NotificationType, DateTimeOffset FireTime);
