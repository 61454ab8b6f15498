using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Services.Notifications;

/// <summary>A feature's notifications for the moment the player leaves, computed from its state then.</summary>
public interface IPushNotificationSource
{
    IEnumerable<ILocalPushNotification> CreateOnLeave(DateTimeOffset localNow);
}
