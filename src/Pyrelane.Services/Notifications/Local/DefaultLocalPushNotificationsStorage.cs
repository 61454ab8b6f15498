using Pyrelane.Foundation.BuildInfo;

namespace Pyrelane.Services.Notifications.Local;

/// <summary>Keeps the record in the preferences; it is saved with the store's next save.</summary>
public sealed class DefaultLocalPushNotificationsStorage(IPreferencesStore preferences) : ILocalPushNotificationStorage
{
    public string PushNotificationCache
    {
        get => preferences.GetString(LocalPushNotificationKeys.PushNotificationCache, "");
        set => preferences.SetString(LocalPushNotificationKeys.PushNotificationCache, value);
    }
}
