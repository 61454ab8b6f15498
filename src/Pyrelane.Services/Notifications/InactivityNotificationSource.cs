/*
 * Counts each reminder from the moment passed in, so leaving on a Monday at 18:00 gives Tuesday,
 * Thursday and the next Monday at 18:00. OfType drops the nulls the factory answers for types
 * without a text variant.
 */
using System.Reactive.Linq;
using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Services.Notifications;

/// <summary>The reminders to come back after one, three and seven days.</summary>
public sealed class InactivityNotificationSource(ILocalPushNotificationFactory factory) : IPushNotificationSource
{
    public IEnumerable<ILocalPushNotification> CreateOnLeave(DateTimeOffset localNow) => new[]
    {
        factory.Create(PushNotificationType.Inactive1d, localNow.AddDays(1)),
        factory.Create(PushNotificationType.Inactive3d, localNow.AddDays(3)),
        factory.Create(PushNotificationType.Inactive7d, localNow.AddDays(7)),
    }.OfType<ILocalPushNotification>();
}
