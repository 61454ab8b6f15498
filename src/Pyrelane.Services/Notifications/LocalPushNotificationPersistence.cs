using System.Text.Json;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Services.Notifications;

/// <summary>The preferences keys of the notification package.</summary>
public static class LocalPushNotificationKeys
{
    public const string PushNotificationCache = "QuillmoorGames.LocalPushNotifications.PushNotificationCache";
    public const string IsEnabled = "QuillmoorGames.LocalPushNotifications.IsEnabled";
}

/// <summary>Holds the text of the scheduled-notification record.</summary>
public interface ILocalPushNotificationStorage
{
    string PushNotificationCache { get; set; }
}

/// <summary>Keeps the record in the preferences; it is saved with the store's next save.</summary>
public sealed class DefaultLocalPushNotificationsStorage(IPreferencesStore preferences) : ILocalPushNotificationStorage
{
    public string PushNotificationCache
    {
        get => preferences.GetString(LocalPushNotificationKeys.PushNotificationCache, "");
        set => preferences.SetString(LocalPushNotificationKeys.PushNotificationCache, value);
    }
}

/// <summary>The record of one scheduled notification.</summary>
public sealed record SerializablePushNotification(string NotificationId, string NotificationType, DateTimeOffset FireTime);

/// <summary>Which notification id is scheduled for which type, so a type can be cancelled after a restart.</summary>
public interface ILocalPushNotificationPersistence
{
    void RegisterNotification(ILocalPushNotification notification, string notificationId);

    void ClearNotification(string notificationType);

    IOptional<string> GetCachedNotificationId(string notificationType);

    IOptional<DateTimeOffset> GetCachedNotificationFireTime(string notificationType);
}

/// <summary>Mirrors the stored record in memory and writes it whole after every change.</summary>
public sealed class LocalPushNotificationPersistence : ILocalPushNotificationPersistence
{
    private readonly ILocalPushNotificationStorage _storage;
    private readonly Dictionary<string, SerializablePushNotification> _records = [];

    public LocalPushNotificationPersistence(ILocalPushNotificationStorage storage, IMVPLogger logger)
    {
        _storage = storage;
        var text = storage.PushNotificationCache;
        if (string.IsNullOrWhiteSpace(text))
            return;
        try
        {
            foreach (var record in JsonSerializer.Deserialize<List<SerializablePushNotification?>>(text) ?? [])
            {
                if (record is { NotificationType: not null, NotificationId: not null })
                    _records[record.NotificationType] = record;
            }
        }
        catch (JsonException e)
        {
            // Losing the record only means that notifications from the last run cannot be cancelled by type.
            logger.Error(e, "The scheduled-notification record could not be read and starts empty");
        }
    }

    public void RegisterNotification(ILocalPushNotification notification, string notificationId)
    {
        ClearNotification(notification.Type);
        _records[notification.Type] = new SerializablePushNotification(notificationId, notification.Type, notification.FireTime);
        Write();
    }

    public void ClearNotification(string notificationType)
    {
        if (_records.Remove(notificationType))
            Write();
    }

    public IOptional<string> GetCachedNotificationId(string notificationType) =>
        _records.TryGetValue(notificationType, out var record) ? Optional.Of(record.NotificationId) : Optional.Empty<string>();

    public IOptional<DateTimeOffset> GetCachedNotificationFireTime(string notificationType) =>
        _records.TryGetValue(notificationType, out var record) ? Optional.Of(record.FireTime) : Optional.Empty<DateTimeOffset>();

    private void Write() => _storage.PushNotificationCache = JsonSerializer.Serialize(_records.Values);
}

/// <summary>The player's notification switch.</summary>
public interface ILocalPushNotificationsPermissionModel
{
    IReadOnlyReactiveProperty<bool> IsEnabled { get; }

    void SetIsEnabled(bool isEnabled);
}

/// <summary>Reads the switch once and stores every change at once; a text that is not a boolean reads as on.</summary>
public sealed class LocalPushNotificationsPermissionModel(IPreferencesStore preferences)
    : ILocalPushNotificationsPermissionModel, IDisposable
{
    private readonly ReactiveProperty<bool> _isEnabled =
        new(!bool.TryParse(preferences.GetString(LocalPushNotificationKeys.IsEnabled, "True"), out var on) || on);

    public IReadOnlyReactiveProperty<bool> IsEnabled => _isEnabled;

    public void SetIsEnabled(bool isEnabled)
    {
        _isEnabled.Value = isEnabled;
        preferences.SetString(LocalPushNotificationKeys.IsEnabled, isEnabled ? "True" : "False");
        preferences.Save();
    }

    public void Dispose() => _isEnabled.Dispose();
}
