using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Services.Notifications;
using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Game.EventCities.Notifications;

/// <summary>
/// On leaving, while event cities are unlocked and an event is current: 12 hours before an event's start and at its
/// start, then 24 and 6 hours before the current event's end, each in the words of its event's theme. The start
/// reminders are for the next event to start, which is not yet current while the one before it runs: a week's event
/// is announced only two hours before its start, so it never is current 12 hours ahead. Times are stored in UTC and
/// handed over in the device's time; the service refuses those already past.
/// </summary>
public sealed class EventCityNotificationSource(
    IEventCityFeatureModel feature, IEventCityFeatureUnlockModel unlock, IEventCityPersistencePool pool,
    IEventLocalPushNotificationFactory factory) : IPushNotificationSource
{
    /// <summary>The notification types of an event city, in the order they fire.</summary>
    public static IReadOnlyList<PushNotificationType> Types { get; } =
    [
        PushNotificationType.EventStartsIn12h, PushNotificationType.EventStarted, PushNotificationType.EventEndsIn24h,
        PushNotificationType.EventEndsIn6h,
    ];

    public IEnumerable<ILocalPushNotification> CreateOnLeave(DateTimeOffset localNow)
    {
        if (!unlock.IsUnlocked.Value || feature.Current.Value.Match<IEventCityModel, IEventCityModel?>(static m => m, static () => null) is not { } current)
            return [];
        var meta = current.MetaModel;
        var (startTheme, startUtc) = NextStart(meta.Theme, meta.StartAtUtc, localNow.UtcDateTime);
        var start = Local(startUtc, localNow);
        var end = Local(meta.EndAtUtc, localNow);
        return new (PushNotificationType Type, EventTheme Theme, DateTimeOffset At)[]
            {
                (PushNotificationType.EventStartsIn12h, startTheme, start.AddHours(-12)),
                (PushNotificationType.EventStarted, startTheme, start),
                (PushNotificationType.EventEndsIn24h, meta.Theme, end.AddHours(-24)),
                (PushNotificationType.EventEndsIn6h, meta.Theme, end.AddHours(-6)),
            }
            .Select(n => factory.Create(n.Type, n.Theme, n.At))
            .OfType<ILocalPushNotification>()
            .ToList();
    }

    /// <summary>The current event's start while it lies ahead, else the earliest stored event's that does.</summary>
    private (EventTheme Theme, DateTime StartUtc) NextStart(EventTheme currentTheme, DateTime currentStartUtc, DateTime nowUtc)
    {
        if (currentStartUtc > nowUtc)
            return (currentTheme, currentStartUtc);
        var next = pool.EventCities.Values
            .Select(static e => e.MetaPersistence)
            .Where(m => m.StartAtUtc > nowUtc)
            .OrderBy(static m => m.StartAtUtc)
            .FirstOrDefault();
        return next is null ? (currentTheme, currentStartUtc) : (next.Theme, next.StartAtUtc);
    }

    private static DateTimeOffset Local(DateTime utc, DateTimeOffset localNow) =>
        new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)).ToOffset(localNow.Offset);
}
