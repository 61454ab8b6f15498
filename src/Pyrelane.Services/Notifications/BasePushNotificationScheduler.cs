using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Notifications.Permissions;

namespace Pyrelane.Services.Notifications;

/// <summary>
/// Schedules a source's notifications while its condition and the player's switch hold, again at every trigger and
/// once the notification service is up, and cancels them as soon as either fails.
/// </summary>
public abstract class BasePushNotificationScheduler<TSource>(
    IBasePushPushNotificationModel<TSource> model, IPushNotificationPermissionProvider permissionProvider, IDisposer disposer,
    IMVPLogger logger) : IInitializable
    where TSource : struct
{
    protected IBasePushPushNotificationModel<TSource> Model => model;

    protected IPushNotificationPermissionProvider PermissionProvider => permissionProvider;

    /// <summary>When notifications of this source may exist.</summary>
    protected abstract IReadOnlyReactiveProperty<bool> SchedulingCondition { get; }

    /// <summary>The moments at which they are to be built again.</summary>
    protected abstract IObservable<System.Reactive.Unit> SchedulingTrigger { get; }

    public void Initialize()
    {
        var condition = SchedulingCondition.CombineLatest(permissionProvider.PushNotificationsEnabled, static (a, b) => a && b)
            .ToReadOnlyReactiveProperty(false).AddTo(disposer);
        condition.Subscribe(TryReschedule).AddTo(disposer);
        SchedulingTrigger.Merge(model.PushNotificationsInitialized.Select(static _ => System.Reactive.Unit.Default)).Skip(1)
            .Subscribe(_ => TryReschedule(condition.Value)).AddTo(disposer);
    }

    private void TryReschedule(bool condition)
    {
        if (!condition)
        {
            model.CancelPushNotifications();
            return;
        }
        model.ReschedulePushNotifications().FireAndForget(e => logger.Error(e, "ReschedulePushNotifications > exception:"));
    }
}
