/*
 * Builds local notifications from one configured record. Create resolves the intervals, checks the
 * settings, computes fire times in the device's zone, has the localizer fill in the texts and then
 * serializes the intent data. GetPushNotificationIds derives its ids from the same interval list
 * without building anything, so both agree on the ids for the same settings.
 */
using System.Globalization;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using System.Text.Json;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.Notifications.Configuration;
using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Services.Notifications;

/// <summary>Turns one configured notification into notifications, one per trigger interval.</summary>
public interface IBasePushNotificationDtoFactory<TSource>
    where TSource : struct
{
    Task<IReadOnlyList<ILocalPushNotification>> Create(PushNotificationConfig<TSource> config, string configId);

    IReadOnlyList<string> GetPushNotificationIds(PushNotificationConfig<TSource> config);
}

/// <summary>
/// Makes one notification per trigger interval, moved out of the daily quiet window, localized, and carrying its
/// configuration in its intent data; a configuration without intervals, with a bad window or without texts gives none.
/// </summary>
public abstract class BasePushNotificationDtoFactory<TSource>(
    IPushNotificationLocalizationHelper<TSource> localizer, IScheduler scheduler, IDeviceTimeZone zone, IMVPLogger logger)
    : IBasePushNotificationDtoFactory<TSource>
    where TSource : struct
{
    public async Task<IReadOnlyList<ILocalPushNotification>> Create(PushNotificationConfig<TSource> config, string configId)
    {
        var intervals = GetTriggerIntervals(config.Settings);
        if (intervals.Count == 0)
        {
            logger.Error("At least one trigger Interval must be provided for {0}!", config.Source);
            return [];
        }
        // A window of 24 hours is refused too: its end would wrap round to its start, and
        // GetFireTime would treat it as no window.
        if (config.Settings.DoNotDisturbHours is < 0 or > 23)
        {
            logger.Error("Do Not Disturb Hours must be between 0 and 24 for {0}!", config.Source);
            return [];
        }
        if (config.Localizations.Count == 0)
        {
            logger.Error("There are no localizations provided for {0}", config.Source);
            return [];
        }
        var now = TimeZoneInfo.ConvertTime(scheduler.Now, zone.Current);
        // ToList matters here: the localizer and the loop below work on these same objects, while
        // a lazy query would build new ones at each enumeration.
        var notifications = intervals.Select((interval, i) => new LocalPushNotification
        {
            Type = GetPushNotificationId(config, i),
            FireTime = AtOffset(GetFireTime(now.DateTime, interval, config.Settings), now.Offset),
        }).ToList();
        // Must finish before the loop below, which copies each title and text into the metadata.
        await localizer.LocalizeNotifications(config, notifications).ConfigureAwait(true);
        var source = JsonSerializer.Serialize(new { Source = config.Source });
        foreach (var notification in notifications)
        {
            var metadata = new LocalNotificationMetadata(configId, notification.FireTime.DateTime, notification.Type, true,
                notification.Title, notification.Text, localizer.GetCurrentLanguageCode());
            notification.IntentData = JsonSerializer.Serialize(new LocalNotificationIntentData(metadata, source));
        }
        // Filtering comes last, so ids keep their interval index: if the second of three has no
        // title, the ids ending in _1 are skipped and _2 stays.
        return [.. notifications.Where(n => n.Title.Length > 0 && n.Text.Length > 0)];
    }

    public IReadOnlyList<string> GetPushNotificationIds(PushNotificationConfig<TSource> config) =>
        [.. Enumerable.Range(0, GetTriggerIntervals(config.Settings).Count).Select(i => GetPushNotificationId(config, i))];

    /// <summary>
    /// The first interval keeps the bare id and later ones get a suffix: "daily", "daily_1",
    /// "daily_2".
    /// </summary>
    public static string GetPushNotificationId(PushNotificationConfig<TSource> config, int index) =>
        index == 0 ? config.Id : string.Format(CultureInfo.InvariantCulture, "{0}_{1}", config.Id, index);

    /// <summary>The valid interval texts, else the single interval text, else the whole hours; valid means ahead.</summary>
    public static IReadOnlyList<TimeSpan> GetTriggerIntervals(PushNotificationConfigSettingsDto settings)
    {
        // Texts that fail to parse become zero and drop out, so ids count valid intervals only:
        // "0:30", "x", "2:00" gives indexes 0 and 1.
        List<TimeSpan> intervals = [.. settings.TriggerIntervals.Select(Parse).Where(IsValid)];
        if (intervals.Count > 0)
            return intervals;
        if (IsValid(Parse(settings.TriggerInterval)))
            return [Parse(settings.TriggerInterval)];
        return settings.TriggerHours >= 1 ? [TimeSpan.FromHours(settings.TriggerHours)] : [];
    }

    /// <summary>
    /// The local time <paramref name="interval"/> after <paramref name="localNow"/>, moved to the end of the daily quiet
    /// window when it falls inside it.
    /// </summary>
    public static DateTime GetFireTime(DateTime localNow, TimeSpan interval, PushNotificationConfigSettingsDto settings)
    {
        var fire = localNow + interval;
        // A start time that does not match the format switches the quiet window off and leaves the
        // fire time as it is.
        if (settings.DoNotDisturbHours <= 0 || !TimeOnly.TryParseExact(settings.DoNotDisturbStartTime, "HH:mm:ss",
                CultureInfo.InvariantCulture, DateTimeStyles.None, out var start))
            return fire;
        // AddHours wraps at midnight: 22:00 plus 10 hours gives 08:00, which is how the next check
        // recognizes a window that crosses midnight.
        var end = start.AddHours(settings.DoNotDisturbHours);
        var time = TimeOnly.FromDateTime(fire);
        var endOnDay = fire.Date + end.ToTimeSpan();
        if (start > end)
        {
            if (time < start && time >= end)
                return fire;
            // With a window from 22:00 to 08:00, 23:15 moves to 08:00 the next day, and 03:00 to
            // 08:00 the same day.
            return time >= start ? endOnDay.AddDays(1) : endOnDay;
        }
        // The start belongs to the window and the end does not: from 13:00 to 15:00, a time of
        // 13:00 moves to 15:00, and 15:00 stays.
        return time < start || time >= end ? fire : endOnDay;
    }

    /// <summary>
    /// Null or malformed text becomes zero, which IsValid rejects.
    /// </summary>
    private static TimeSpan Parse(string? text) =>
        TimeSpan.TryParseExact(text, "g", CultureInfo.InvariantCulture, out var span) ? span : TimeSpan.Zero;

    private static bool IsValid(TimeSpan span) => span.TotalSeconds > 0 && span.TotalDays >= 0;

    /// <summary>
    /// The kind is cleared because DateTimeOffset throws when a Local or Utc time disagrees with
    /// the given offset.
    /// </summary>
    private static DateTimeOffset AtOffset(DateTime local, TimeSpan offset) =>
        new(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), offset);
}
