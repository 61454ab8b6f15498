namespace Pyrelane.Services.Notifications.Local.Connections;

/// <summary>A notification the system delivered, as the system reports it.</summary>
public sealed record PlatformNotificationIntent(int Id, string Channel, string Title, string Text, string IntentData);
