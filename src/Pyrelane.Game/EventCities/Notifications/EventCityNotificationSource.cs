using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Services.Notifications;
using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Game.EventCities.Notifications;

/// <summary>
/// On leaving, while event cities are unlocked and an event is current: 12 hours before its start, at its start, and
/// 24 and 6 hours before its end, in the words of its theme. Times are stored in UTC and handed over in the device's
/// time; the service refuses those already past.
/// </summary>
public sealed class EventCityNotificationSource(
    IEventCityFeatureModel feature, IEventCityFeatureUnlockModel unlock, IEventLocalPushNotificationFactory factory) : IPushNotificationSource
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
        var start = Local(meta.StartAtUtc, localNow);
        var end = Local(meta.EndAtUtc, localNow);
        return new (PushNotificationType Type, DateTimeOffset At)[]
            {
                (PushNotificationType.EventStartsIn12h, start.AddHours(-12)),
                (PushNotificationType.EventStarted, start),
                (PushNotificationType.EventEndsIn24h, end.AddHours(-24)),
                (PushNotificationType.EventEndsIn6h, end.AddHours(-6)),
            }
            .Select(n => factory.Create(n.Type, meta.Theme, n.At))
            .OfType<ILocalPushNotification>()
            .ToList();
    }

    private static DateTimeOffset Local(DateTime utc, DateTimeOffset localNow) =>
        new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)).ToOffset(localNow.Offset);
}
