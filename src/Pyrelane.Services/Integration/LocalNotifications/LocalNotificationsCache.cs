using System.Text.Json;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Services.Integration.LocalNotifications;

/// <summary>
/// What the backend's entries scheduled on this device, so that a later start can cancel what no entry asks for any
/// more. At construction it forgets every item that fires within <see cref="StaleGracePeriodSeconds"/> or has fired.
/// Writes go to the preferences; a failed write is let go, the list in memory stays right.
/// </summary>
public sealed class LocalNotificationsCache
{
    public const int StaleGracePeriodSeconds = 600;

    private readonly IKSClientStorage _storage;
    private readonly LocalNotificationDtoFactory _factory;
    private readonly List<NotificationsCacheItem> _items;
    private bool _dirty;

    public LocalNotificationsCache(IKSClientStorage storage, LocalNotificationDtoFactory factory, IWallClock clock)
    {
        _storage = storage;
        _factory = factory;
        _items = Read(storage.LocalNotificationsCache);
        var staleBefore = clock.Now.UtcDateTime.AddSeconds(StaleGracePeriodSeconds);
        if (_items.RemoveAll(item => item.ExpiresAtUtc <= staleBefore) > 0)
        {
            _dirty = true;
            WriteSafe();
        }
    }

    public IReadOnlyList<NotificationsCacheItem> Items => _items;

    /// <summary>Puts the entity's records in place of its earlier ones, scheduled or not; a record without a time has none.</summary>
    public void AddRequest(LocalNotificationRequest request)
    {
        _items.RemoveAll(item => string.Equals(item.EntityId, request.EntityId, StringComparison.Ordinal));
        foreach (var record in request.Notifications ?? [])
        {
            if (TryExpiry(record, out var expires))
                _items.Add(new NotificationsCacheItem(request.EntityId, record.NotificationType ?? "", expires));
        }

        _dirty = true;
        WriteSafe();
    }

    public void ClearEntityId(string entityId)
    {
        if (_items.RemoveAll(item => string.Equals(item.EntityId, entityId, StringComparison.Ordinal)) == 0)
            return;
        _dirty = true;
        WriteSafe();
    }

    public void WriteSafe()
    {
        if (!_dirty)
            return;
#pragma warning disable CA1031 // The stored copy is a convenience for the next start; losing one write costs a stale cancel.
        try
        {
            _storage.LocalNotificationsCache = JsonSerializer.Serialize(_items);
        }
        catch (Exception)
        {
        }
#pragma warning restore CA1031
        _dirty = false;
    }

    private bool TryExpiry(KSNotificationDto record, out DateTime expiresUtc)
    {
        expiresUtc = default;
        try
        {
            expiresUtc = _factory.ParseFireTime(record).UtcDateTime;
            return true;
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            return false;
        }
    }

    private static List<NotificationsCacheItem> Read(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return [];
        try
        {
            var items = JsonSerializer.Deserialize<List<NotificationsCacheItem?>>(text) ?? [];
            return items.OfType<NotificationsCacheItem>().Where(i => i.EntityId is not null && i.Type is not null).ToList();
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
