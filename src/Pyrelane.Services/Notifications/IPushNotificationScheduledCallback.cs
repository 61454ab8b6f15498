using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Services.Notifications;

/// <summary>Told of each notification the service accepted.</summary>
public interface IPushNotificationScheduledCallback
{
    Task Invoke(ILocalPushNotification notification);
}
