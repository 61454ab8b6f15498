namespace Pyrelane.Services.Notifications.Local;

/// <summary>The preferences keys of the notification package.</summary>
public static class LocalPushNotificationKeys
{
    public const string PushNotificationCache = "QuillmoorGames.LocalPushNotifications.PushNotificationCache";
    public const string IsEnabled = "QuillmoorGames.LocalPushNotifications.IsEnabled";
}
