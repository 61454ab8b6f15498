using Pyrelane.Game.SeasonPass.Decision;
using Pyrelane.Game.SeasonPass.Models;
using Pyrelane.Services.Notifications;
using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Game.SeasonPass.Notifications;

/// <summary>
/// The season's reminders, asked for as the player leaves and only while the pass is unlocked: the next season's start,
/// and while a season is held, the weekly reminder on the next Monday at this time of day (from a Sunday, the Monday
/// after) and the last 24 and 6 hours. Times are compared in UTC and handed over in the device's time.
/// </summary>
public sealed class SeasonPassNotificationSource(
    ILocalPushNotificationFactory factory, ISeasonPassUnlockModel unlock, ISeasonPassTrackingModel tracking, ICurrentSeasonPassProvider seasons)
    : IPushNotificationSource
{
    public IEnumerable<ILocalPushNotification> CreateOnLeave(DateTimeOffset localNow)
    {
        if (!unlock.IsSeasonPassUnlocked.Value)
            return [];
        var notifications = new List<ILocalPushNotification?>();
        var nowUtc = localNow.UtcDateTime;
        if (tracking.Seasons.Where(s => s.StartAt > nowUtc).OrderBy(static s => s.StartAt).FirstOrDefault() is { } next)
            notifications.Add(factory.Create(PushNotificationType.SeasonPassStartAnnouncement, Local(next.StartAt, localNow)));
        seasons.Current.Value.IfPresent(season =>
        {
            notifications.Add(factory.Create(PushNotificationType.SeasonPassWeeklyReminder, localNow.AddDays(8 - (int)localNow.DayOfWeek)));
            var end = Local(season.MetaModel.EndAtUtc.Value, localNow);
            notifications.Add(factory.Create(PushNotificationType.SeasonPass24hRemaining, end.AddHours(-24)));
            notifications.Add(factory.Create(PushNotificationType.SeasonPass6hRemaining, end.AddHours(-6)));
        });
        return notifications.OfType<ILocalPushNotification>();
    }

    private static DateTimeOffset Local(DateTime utc, DateTimeOffset localNow) =>
        new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)).ToOffset(localNow.Offset);
}
