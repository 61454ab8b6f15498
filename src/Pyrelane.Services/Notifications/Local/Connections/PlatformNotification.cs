namespace Pyrelane.Services.Notifications.Local.Connections;

/// <summary>What the game hands the system for one notification.</summary>
public sealed record PlatformNotification(
    string Title, string Text, string SmallIcon, string? LargeIcon, DateTimeOffset FireTime, string IntentData);
