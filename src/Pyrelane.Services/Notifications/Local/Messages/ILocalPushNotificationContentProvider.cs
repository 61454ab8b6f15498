namespace Pyrelane.Services.Notifications.Local.Messages;

/// <summary>The texts and the icon of the game's notifications.</summary>
public interface ILocalPushNotificationContentProvider
{
    NotificationContent? GetPushNotificationContentByType(PushNotificationType type);

    string SmallIcon { get; }
}
