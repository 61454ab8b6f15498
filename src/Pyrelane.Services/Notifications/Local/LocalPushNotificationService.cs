using System.Collections;
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Notifications.Local.Connections;
using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Services.Notifications.Local;

/// <summary>The one door to the system's notification tray: one scheduled notification per type.</summary>
public interface ILocalPushNotificationService
{
    IObservable<ILocalPushNotificationIntent> NotificationReceived { get; }

    /// <summary>The notification the game was opened from, at start and on each return from the background.</summary>
    IObservable<ILocalPushNotificationIntent> AppOpenFromNotification { get; }

    IReadOnlyReactiveProperty<bool> Initialized { get; }

    /// <summary>True when the notification was handed to the system; refusals leave no trace.</summary>
    bool Schedule(ILocalPushNotification notification);

    /// <summary>Takes the notifications of these types off the system at once.</summary>
    void Cancel(params IReadOnlyCollection<string> types);

    IEnumerator RequestNotificationAuthorization();

    IOptional<ILocalPushNotificationIntent> GetLastNotificationIntent();
}

/// <summary>
/// Schedules only while the system allows it, the player's switch is on and the fire time has not passed; clears the
/// tray on pause and return.
/// </summary>
public sealed class LocalPushNotificationService : ILocalPushNotificationService, IInitializable, IDisposable
{
    private readonly ILocalPushNotificationsPermissionModel _permission;
    private readonly ILocalPushNotificationPersistence _persistence;
    private readonly IWallClock _clock;
    private readonly IDispatcher _dispatcher;
    private readonly IDisposer _disposer;
    private readonly ILocalPushNotificationConnection _connection;
    private readonly Subject<ILocalPushNotificationIntent> _appOpen = new();

    public LocalPushNotificationService(
        ILocalPushNotificationsPermissionModel permission, ILocalPushNotificationPersistence persistence, IWallClock clock,
        IDispatcher dispatcher, IDisposer disposer, ILocalPushNotificationConnectionFactory connections)
    {
        _permission = permission;
        _persistence = persistence;
        _clock = clock;
        _dispatcher = dispatcher;
        _disposer = disposer;
        _connection = connections.Create();
    }

    public IObservable<ILocalPushNotificationIntent> NotificationReceived => _connection.NotificationReceived;

    public IObservable<ILocalPushNotificationIntent> AppOpenFromNotification => _appOpen;

    public IReadOnlyReactiveProperty<bool> Initialized => _connection.Initialized;

    public void Initialize()
    {
        _disposer.Add(_dispatcher.OnApplicationPause().Subscribe(_ =>
        {
            if (Initialized.Value)
                _connection.CancelAllDisplayed();
        }));
        _disposer.Add(_dispatcher.OnApplicationPauseLeave().StartWith(System.Reactive.Unit.Default).Subscribe(_ =>
        {
            if (!Initialized.Value)
                return;
            foreach (var intent in _connection.GetLastNotificationIntent())
                _appOpen.OnNext(intent);
        }));
    }

    public bool Schedule(ILocalPushNotification notification)
    {
        if (!Initialized.Value || !_permission.IsEnabled.Value)
            return false;
        if (notification.FireTime < _clock.Now)
            return false;
        Cancel(notification.Type);
        var id = _connection.Schedule(notification);
        _persistence.RegisterNotification(notification, id);
        return true;
    }

    public void Cancel(params IReadOnlyCollection<string> types)
    {
        var scheduled = types.Where(type => _persistence.GetCachedNotificationId(type).IsPresent).ToArray();
        if (scheduled.Length == 0)
            return;
        // One call for the lot: the system keeps its pending notifications in one file, written once per call.
        _connection.Cancel([.. scheduled.SelectMany(type => _persistence.GetCachedNotificationId(type))]);
        _persistence.ClearNotification(scheduled);
    }

    public IEnumerator RequestNotificationAuthorization()
    {
        var routine = _connection.RequestAuthorization();
        while (routine.MoveNext())
            yield return routine.Current;
    }

    public IOptional<ILocalPushNotificationIntent> GetLastNotificationIntent() =>
        Initialized.Value ? _connection.GetLastNotificationIntent() : Optional.Empty<ILocalPushNotificationIntent>();

    public void Dispose()
    {
        _appOpen.Dispose();
        (_connection as IDisposable)?.Dispose();
    }
}
