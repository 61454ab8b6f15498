using System.Globalization;
using Pyrelane.Game.Cities;
using Pyrelane.Services.Notifications;
using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Game.EventCities.Notifications;

/// <inheritdoc />
/// <remarks>A variant's term X is shown, in an event of theme T, with the text of the term "T_X".</remarks>
public sealed class EventLocalPushNotificationFactory(LocalPushNotificationFactory notifications) : IEventLocalPushNotificationFactory
{
    public ILocalPushNotification? Create(PushNotificationType type, EventTheme eventTheme, DateTimeOffset fireTime) =>
        notifications.Create(type, fireTime, term => ThemedTerm(eventTheme, term));

    public static string ThemedTerm(EventTheme theme, string term) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", theme, term);
}
