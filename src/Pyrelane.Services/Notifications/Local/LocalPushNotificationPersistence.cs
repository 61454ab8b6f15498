/*
 * Maps each notification type to the id and fire time of its last registered notification. The
 * constructor loads the stored JSON list once; after that, lookups come from the dictionary and
 * changes replace the stored text. Only the record is touched here: the service cancels on the
 * system itself and must look the ids up before it clears them.
 */
using System.Text.Json;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Services.Notifications.Local;

/// <summary>Which notification id is scheduled for which type, so a type can be cancelled after a restart.</summary>
public interface ILocalPushNotificationPersistence
{
    void RegisterNotification(ILocalPushNotification notification, string notificationId);

    void ClearNotification(params IReadOnlyCollection<string> notificationTypes);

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
        // Deserialize reads the whole text before the first record is added, so broken JSON leaves
        // the dictionary empty rather than half filled.
        try
        {
            foreach (var record in JsonSerializer.Deserialize<List<SerializablePushNotification?>>(text) ?? [])
            {
                // Null entries and those without a type or id are skipped; of two entries for one
                // type the later wins.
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

    /// <summary>
    /// Replaces the type's earlier record without cancelling its notification, so the service
    /// cancels the type first; otherwise the old id would be lost while its notification is still
    /// pending.
    /// </summary>
    public void RegisterNotification(ILocalPushNotification notification, string notificationId)
    {
        ClearNotification(notification.Type);
        _records[notification.Type] = new SerializablePushNotification(notificationId, notification.Type, notification.FireTime);
        Write();
    }

    public void ClearNotification(params IReadOnlyCollection<string> notificationTypes)
    {
        var removed = false;
        foreach (var type in notificationTypes)
            removed |= _records.Remove(type);
        // Clearing types that have no record leaves the storage untouched.
        if (removed)
            Write();
    }

    public IOptional<string> GetCachedNotificationId(string notificationType) =>
        _records.TryGetValue(notificationType, out var record) ? Optional.Of(record.NotificationId) : Optional.Empty<string>();

    /// <summary>
    /// Still answers once the fire time has passed, as records are removed by type and not by time.
    /// </summary>
    public IOptional<DateTimeOffset> GetCachedNotificationFireTime(string notificationType) =>
        _records.TryGetValue(notificationType, out var record) ? Optional.Of(record.FireTime) : Optional.Empty<DateTimeOffset>();

    private void Write() => _storage.PushNotificationCache = JsonSerializer.Serialize(_records.Values);
}
