using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.Notifications.Permissions;

/// <summary>Whether the player lets the game notify at all.</summary>
public interface IPushNotificationPermissionProvider
{
    IReadOnlyReactiveProperty<bool> PushNotificationsEnabled { get; }

    IReadOnlyReactiveProperty<bool> HasRegisteredForPushNotifications { get; }

    bool AreDevicePushNotificationsAllowed();
}
