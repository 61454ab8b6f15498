namespace Pyrelane.Services.Notifications.Local.Connections;

/// <summary>The state of one scheduled notification.</summary>
public enum PlatformNotificationStatus
{
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}
