/*
 * Answers every call without reaching the system: it is initialized from the start, so callers
 * that check for permission go straight on, while scheduling and cancelling have no effect.
 */
using System.Collections;
using System.Reactive.Linq;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Services.Notifications.Local.Connections;

/// <summary>A connection with fixed answers, for running without the system's notifications.</summary>
public sealed class DummyLocalPushNotificationConnection : ILocalPushNotificationConnection
{
    public IObservable<ILocalPushNotificationIntent> NotificationReceived { get; } = Observable.Never<ILocalPushNotificationIntent>();

    public IReadOnlyReactiveProperty<bool> Initialized { get; } = new ReactiveProperty<bool>(true);

    /// <summary>
    /// Each notification gets the same id, so the records of different types share it; Cancel here
    /// ignores its ids.
    /// </summary>
    public string Schedule(ILocalPushNotification notification) => "EditorNotificationId";

    public void Cancel(params IReadOnlyCollection<string> ids)
    {
    }

    public void CancelAllDisplayed()
    {
    }

    /// <summary>
    /// Never empty, so the service reports an opening from this notification at start and on each
    /// return from the background.
    /// </summary>
    public IOptional<ILocalPushNotificationIntent> GetLastNotificationIntent() => Optional.Of<ILocalPushNotificationIntent>(
        new LocalPushNotificationIntent { Id = "ID", Channel = "Editor", Title = "Notification Title", Text = "BODY OF NOTIFICATION" });

    public IEnumerator RequestAuthorization()
    {
        yield return null;
    }
}
