using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.Notifications;

/// <summary>Cancels and schedules the configured notifications of one source.</summary>
public interface IBasePushPushNotificationModel<TSource>
    where TSource : struct
{
    TSource Source { get; }

    IReadOnlyReactiveProperty<bool> PushNotificationsInitialized { get; }

    Task ReschedulePushNotifications();

    void CancelPushNotifications();
}
