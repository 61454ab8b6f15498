using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Services.Notifications.Local;

namespace Pyrelane.Services.Notifications;

/// <summary>
/// Schedules the game's notifications when the player leaves (pause or quit) and cancels every type when the level
/// starts and on every return, so they only fire while the game is not played and show the state at leaving.
/// </summary>
public sealed class PushNotificationScheduler(
    ILocalPushNotificationService service, IEnumerable<IPushNotificationSource> sources, IDispatcher dispatcher, IWallClock clock,
    IDeviceTimeZone zone, IDisposer disposer, IMVPLogger logger) : IInitializable
{
    public void Initialize()
    {
        disposer.Add(dispatcher.OnApplicationPauseLeave().StartWith(System.Reactive.Unit.Default).Subscribe(_ => CancelAll()));
        disposer.Add(dispatcher.OnApplicationPauseEnter().Merge(dispatcher.OnApplicationQuit()).Subscribe(_ => ScheduleAll()));
    }

    public void CancelAll() => service.Cancel([.. Enum.GetValues<PushNotificationType>().Order().Select(type => type.ToString())]);

    public void ScheduleAll()
    {
        var now = TimeZoneInfo.ConvertTime(clock.Now, zone.Current);
        foreach (var source in sources)
        {
            try
            {
                foreach (var notification in source.CreateOnLeave(now))
                    service.Schedule(notification);
            }
            catch (Exception e)
            {
                // One feature's failure must not cost the others their reminders.
                logger.Error(e, "Scheduling the notifications of {0} failed", source.GetType().Name);
            }
        }
    }
}
