using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Notifications.Local;

namespace Pyrelane.Services.Integration.LocalNotifications;

/// <summary>Puts a backend entry's notifications on the device and takes them off again, by entity.</summary>
public interface ILocalNotificationsScheduler
{
    IReadOnlyList<NotificationsCacheItem> CachedNotifications { get; }

    IReadOnlyReactiveProperty<bool> NotificationsEnabled { get; }

    void Schedule(LocalNotificationRequest request, bool sendDataEvent = true);

    void Cancel(LocalNotificationRequest request);

    void CancelByEntityId(string entityId);

    void Update(LocalNotificationRequest request, bool sendDataEvent = true);
}

/// <summary>
/// Schedules each record the device takes (translated, permitted, in the future) and reports it; once one is taken
/// the whole entry is remembered. Cancelling goes by the types remembered for the entity.
/// </summary>
public sealed class LocalNotificationsScheduler(
    ILocalPushNotificationService push, ILocalPushNotificationsPermissionModel permission, LocalNotificationsCache cache,
    LocalNotificationDtoFactory factory, ILocalNotificationLocalizer localizer, IDataPlatformRelay relay) : ILocalNotificationsScheduler
{
    public IReadOnlyList<NotificationsCacheItem> CachedNotifications => cache.Items;

    public IReadOnlyReactiveProperty<bool> NotificationsEnabled => permission.IsEnabled;

    public void Schedule(LocalNotificationRequest request, bool sendDataEvent = true)
    {
        foreach (var record in request.Notifications ?? [])
        {
            if (!factory.TryConvertToNotificationServiceDto(request.EntityId, record, localizer, out var notification)
                || !push.Schedule(notification!))
                continue;
            if (sendDataEvent)
            {
                relay.Publish(new NotificationScheduledAnalyticsPayload(
                    request.EntityId, notification!.Type, record.ScheduleAt, record.ParseScheduleAtAsLocalTime));
            }

            cache.AddRequest(request);
        }
    }

    public void Cancel(LocalNotificationRequest request) => CancelByEntityId(request.EntityId);

    public void CancelByEntityId(string entityId)
    {
        var matched = cache.Items.Where(item => string.Equals(item.EntityId, entityId, StringComparison.Ordinal)).ToList();
        if (matched.Count == 0)
            return;
        push.Cancel([.. matched.Select(item => item.Type)]);
        cache.ClearEntityId(entityId);
    }

    public void Update(LocalNotificationRequest request, bool sendDataEvent = true)
    {
        CancelByEntityId(request.EntityId);
        Schedule(request, sendDataEvent);
    }
}
