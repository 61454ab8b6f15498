/*
 * Hands the local notification service a fixed test message whose fire time is worked out afresh
 * from the wall clock at each call.
 */
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Services.Notifications;
using Pyrelane.Services.Notifications.Local;
using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>A notification of the test type, five seconds from now; a second one replaces the first.</summary>
[CheatCategory("Push Notifications")]
public sealed class PushNotificationCheatContainer(IDisposer disposer, ILocalPushNotificationService notifications, IWallClock clock)
    : AbstractCheatContainer(disposer)
{
    /// <summary>
    /// Added to the clock's reading at the moment of the call: scheduling at 12:00:00 asks for
    /// 12:00:05.
    /// </summary>
    public static readonly TimeSpan Delay = TimeSpan.FromSeconds(5);

    public void ScheduleTestNotification() => notifications.Schedule(new LocalPushNotification
    {
        Type = nameof(PushNotificationType.Test),
        Title = "Test Title",
        Text = "Test Text",
        FireTime = clock.Now + Delay,
    });
}
