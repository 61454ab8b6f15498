namespace Pyrelane.Services.Notifications;

/// <summary>How the system shows notifications of one channel.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    /// <summary>The system's default importance on its 0-5 scale.</summary>
    public int Importance { get; init; } = 3;

    public bool BypassDoNotDisturb { get; init; }

    public bool ShowsBadge { get; init; }

    public bool EnableLights { get; init; }

    public bool EnableVibration { get; init; }

    public bool LockScreenPrivate { get; init; } = true;
}

/// <summary>What the game hands the system for one notification.</summary>
public sealed record PlatformNotification(
    string Title, string Text, string SmallIcon, string? LargeIcon, DateTimeOffset FireTime, string IntentData);

/// <summary>A notification the system delivered, as the system reports it.</summary>
public sealed record PlatformNotificationIntent(int Id, string Channel, string Title, string Text, string IntentData);

/// <summary>Where a permission request stands.</summary>
public enum PermissionStatus
{
    Pending = 0,
    Allowed = 1,
    Denied = 2,
}

/// <summary>The state of one scheduled notification.</summary>
public enum PlatformNotificationStatus
{
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}

/// <summary>A permission request whose status can be read at any time.</summary>
public interface IPermissionRequest
{
    PermissionStatus Status { get; }
}

/// <summary>The system's local notifications on one channel.</summary>
public interface ILocalNotificationPlatform
{
    void RegisterChannel(NotificationChannel channel);

    IPermissionRequest RequestPermission();

    /// <summary>Schedules the notification and answers its id.</summary>
    int Send(PlatformNotification notification, string channelId);

    void Cancel(int id);

    /// <summary>Removes the application's entries from the tray.</summary>
    void CancelAllDisplayed();

    /// <summary>The notification the application was opened from, or null.</summary>
    PlatformNotificationIntent? GetLastIntent();

    /// <summary>Notifications delivered while the application runs.</summary>
    IObservable<PlatformNotificationIntent> Received { get; }

    PlatformNotificationStatus GetStatus(int id);
}
