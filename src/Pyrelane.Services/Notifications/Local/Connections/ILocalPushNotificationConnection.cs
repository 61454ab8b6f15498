/*
 * Separates the notification service from the way notifications reach the system: Schedule answers
 * the id that Cancel later takes, and the service has the ids kept by type in between.
 */
using System.Collections;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Services.Notifications.Local.Connections;

/// <summary>The notification service's line to the system.</summary>
public interface ILocalPushNotificationConnection
{
    string Schedule(ILocalPushNotification notification);

    void Cancel(params IReadOnlyCollection<string> ids);

    void CancelAllDisplayed();

    IObservable<ILocalPushNotificationIntent> NotificationReceived { get; }

    /// <summary>True once the system allows notifications.</summary>
    IReadOnlyReactiveProperty<bool> Initialized { get; }

    IOptional<ILocalPushNotificationIntent> GetLastNotificationIntent();

    /// <summary>
    /// Must be stepped to its end; the answer is read from Initialized, not from the routine.
    /// </summary>
    IEnumerator RequestAuthorization();
}
