using Pyrelane.Game.Cities;
using Pyrelane.Services.Notifications;
using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Game.EventCities.Notifications;

/// <summary>Builds an event city's notification in the words of its theme.</summary>
public interface IEventLocalPushNotificationFactory
{
    /// <summary>Null when the type has no text variant.</summary>
    ILocalPushNotification? Create(PushNotificationType type, EventTheme eventTheme, DateTimeOffset fireTime);
}
