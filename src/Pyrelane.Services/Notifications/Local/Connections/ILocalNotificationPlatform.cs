using Pyrelane.Services.Notifications.Local.Messages;
using Pyrelane.Services.Notifications.Permissions;

namespace Pyrelane.Services.Notifications.Local.Connections;

/// <summary>The system's local notifications on one channel.</summary>
public interface ILocalNotificationPlatform
{
    void RegisterChannel(NotificationChannel channel);

    IPermissionRequest RequestPermission();

    /// <summary>Schedules the notification and answers its id.</summary>
    int Send(PlatformNotification notification, string channelId);

    /// <summary>Takes these notifications off the system in one change.</summary>
    void Cancel(params IReadOnlyCollection<int> ids);

    /// <summary>Removes the application's entries from the tray.</summary>
    void CancelAllDisplayed();

    /// <summary>The notification the application was opened from, or null.</summary>
    PlatformNotificationIntent? GetLastIntent();

    /// <summary>Notifications delivered while the application runs.</summary>
    IObservable<PlatformNotificationIntent> Received { get; }

    PlatformNotificationStatus GetStatus(int id);
}
