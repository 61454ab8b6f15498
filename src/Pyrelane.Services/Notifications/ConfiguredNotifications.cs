using System.Globalization;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using System.Text.Json;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Services.Notifications;

/// <summary>Timing shared by every configured notification, or one notification's own, merged over the shared one.</summary>
public sealed record PushNotificationConfigSettingsDto
{
    public const string Midnight = "00:00:00";

    /// <summary>Length of the daily quiet window in hours; 0 means none, 0 to 23 are accepted.</summary>
    public int DoNotDisturbHours { get; init; }

    /// <summary>Local time of day, "HH:mm:ss", at which the quiet window starts.</summary>
    public string DoNotDisturbStartTime { get; init; } = Midnight;

    public int TriggerHours { get; init; }

    public string TriggerInterval { get; init; } = Midnight;

    public IReadOnlyList<string> TriggerIntervals { get; init; } = [];

    /// <summary>This one's values where it sets them, the shared ones elsewhere.</summary>
    public PushNotificationConfigSettingsDto Over(PushNotificationConfigSettingsDto shared) => new()
    {
        DoNotDisturbHours = DoNotDisturbHours != 0 ? DoNotDisturbHours : shared.DoNotDisturbHours,
        DoNotDisturbStartTime = DoNotDisturbStartTime != Midnight ? DoNotDisturbStartTime : shared.DoNotDisturbStartTime,
        TriggerHours = TriggerHours != 0 ? TriggerHours : shared.TriggerHours,
        TriggerInterval = TriggerInterval != Midnight ? TriggerInterval : shared.TriggerInterval,
        TriggerIntervals = TriggerIntervals.Count > 0 ? TriggerIntervals : shared.TriggerIntervals,
    };
}

/// <summary>Where a configured text comes from; the feature's localizer reads it.</summary>
public enum ProviderType
{
    Local = 0,
    Embedded = 1,
    Custom = 2,
}

/// <summary>One configured text: a term key, or translations by language code.</summary>
public sealed record LocalizedStringDto(
    ProviderType ProviderType, string LocalKey, IReadOnlyDictionary<string, string> TranslationsList);

/// <summary>A configured notification's title and body.</summary>
public sealed record PushNotificationConfigLocalizationDto(LocalizedStringDto Title, LocalizedStringDto Message);

/// <summary>One notification of the configuration record.</summary>
public sealed record PushNotificationConfigNotificationDto<TSource>(
    string Id, bool Enabled, TSource Source, PushNotificationConfigSettingsDto Settings,
    IReadOnlyList<PushNotificationConfigLocalizationDto> Localizations)
    where TSource : struct;

/// <summary>The configuration record: a master switch, shared settings and the notifications.</summary>
public sealed record PushNotificationConfigDto<TSource>(
    bool Enabled, PushNotificationConfigSettingsDto Settings, IReadOnlyList<PushNotificationConfigNotificationDto<TSource>> Notifications)
    where TSource : struct;

/// <summary>One configured notification with its settings merged over the shared ones.</summary>
public sealed record PushNotificationConfig<TSource>(
    string Id, bool Enabled, TSource Source, PushNotificationConfigSettingsDto Settings,
    IReadOnlyList<PushNotificationConfigLocalizationDto> Localizations)
    where TSource : struct;

/// <summary>What a generated notification tells about itself in its intent data.</summary>
public sealed record LocalNotificationMetadata(
    string ConfigId, DateTime ScheduleAt, string NotificationType, bool ParseScheduleAtAsLocalTime, string Title, string Message,
    string LanguageCode);

/// <summary>The intent data of a generated notification.</summary>
public sealed record LocalNotificationIntentData(LocalNotificationMetadata Metadata, string IntentData);

/// <summary>Delivers the configuration record and its id; either may change at any time.</summary>
public interface IConfigProvider<TSource>
    where TSource : struct
{
    IReadOnlyReactiveProperty<string> ConfigId { get; }

    IReadOnlyReactiveProperty<PushNotificationConfigDto<TSource>?> Config { get; }
}

/// <summary>The configuration as merged per-notification records.</summary>
public interface IBasePushNotificationConfig<TSource>
    where TSource : struct
{
    IReadOnlyReactiveProperty<string> ConfigId { get; }

    IReadOnlyReactiveProperty<bool> AreNotificationsEnabled { get; }

    IReadOnlyReactiveProperty<IReadOnlyList<PushNotificationConfig<TSource>>> Notifications { get; }
}

/// <summary>Turns one configured notification into notifications, one per trigger interval.</summary>
public interface IBasePushNotificationDtoFactory<TSource>
    where TSource : struct
{
    Task<IReadOnlyList<ILocalPushNotification>> Create(PushNotificationConfig<TSource> config, string configId);

    IReadOnlyList<string> GetPushNotificationIds(PushNotificationConfig<TSource> config);
}

/// <summary>Fills the titles and bodies of generated notifications in the current language.</summary>
public interface IPushNotificationLocalizationHelper<TSource>
    where TSource : struct
{
    Task LocalizeNotifications(PushNotificationConfig<TSource> inputDto, IReadOnlyList<LocalPushNotification> outputDtos);

    string GetCurrentLanguageCode();
}

/// <summary>Cancels and schedules the configured notifications of one source.</summary>
public interface IBasePushPushNotificationModel<TSource>
    where TSource : struct
{
    TSource Source { get; }

    IReadOnlyReactiveProperty<bool> PushNotificationsInitialized { get; }

    Task ReschedulePushNotifications();

    void CancelPushNotifications();
}

/// <summary>Told of each notification the service accepted.</summary>
public interface IPushNotificationScheduledCallback
{
    Task Invoke(ILocalPushNotification notification);
}

/// <summary>The callback of a feature that needs none.</summary>
public sealed class DummyPushNotificationScheduledCalback : IPushNotificationScheduledCallback
{
    public Task Invoke(ILocalPushNotification notification) => Task.CompletedTask;
}

/// <summary>Whether the player lets the game notify at all.</summary>
public interface IPushNotificationPermissionProvider
{
    IReadOnlyReactiveProperty<bool> PushNotificationsEnabled { get; }

    IReadOnlyReactiveProperty<bool> HasRegisteredForPushNotifications { get; }

    bool AreDevicePushNotificationsAllowed();
}

/// <summary>Waits for a task without holding the caller; a failure goes to the error callback, when one is given.</summary>
public static class TaskExtensions
{
    public static void FireAndForget(this Task task, Action<Exception>? onError = null) =>
        _ = task.ContinueWith(t =>
        {
            if (t.Exception is { } failure)
                onError?.Invoke(failure.InnerExceptions.Count == 1 ? failure.InnerExceptions[0] : failure);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Current);
}

/// <summary>
/// Merges the configuration record into one record per notification, again at every new record: a notification is
/// on only when it and the record are, and of several with one id the first wins.
/// </summary>
public abstract class BasePushNotificationConfig<TSource> : IBasePushNotificationConfig<TSource>
    where TSource : struct
{
    private readonly ReactiveProperty<bool> _enabled = new(false);
    private readonly ReactiveProperty<IReadOnlyList<PushNotificationConfig<TSource>>> _notifications = new([]);

    protected BasePushNotificationConfig(IConfigProvider<TSource> provider, IDisposer disposer)
    {
        ConfigId = provider.ConfigId;
        _enabled.AddTo(disposer);
        _notifications.AddTo(disposer);
        provider.Config.Subscribe(Refresh).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<string> ConfigId { get; }

    public IReadOnlyReactiveProperty<bool> AreNotificationsEnabled => _enabled;

    public IReadOnlyReactiveProperty<IReadOnlyList<PushNotificationConfig<TSource>>> Notifications => _notifications;

    private void Refresh(PushNotificationConfigDto<TSource>? record)
    {
        if (record is null)
        {
            _enabled.Value = false;
            _notifications.Value = [];
            return;
        }
        _enabled.Value = record.Enabled;
        var shared = record.Settings ?? new PushNotificationConfigSettingsDto();
        _notifications.Value = [.. (record.Notifications ?? []).DistinctBy(n => n.Id).Select(n => new PushNotificationConfig<TSource>(
            n.Id, n.Enabled && record.Enabled, n.Source, (n.Settings ?? new PushNotificationConfigSettingsDto()).Over(shared),
            n.Localizations ?? []))];
    }
}

/// <summary>
/// Makes one notification per trigger interval, moved out of the daily quiet window, localized, and carrying its
/// configuration in its intent data; a configuration without intervals, with a bad window or without texts gives none.
/// </summary>
public abstract class BasePushNotificationDtoFactory<TSource>(
    IPushNotificationLocalizationHelper<TSource> localizer, IScheduler scheduler, IMVPLogger logger) : IBasePushNotificationDtoFactory<TSource>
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
        var now = scheduler.Now.ToLocalTime();
        var notifications = intervals.Select((interval, i) => new LocalPushNotification
        {
            Type = GetPushNotificationId(config, i),
            FireTime = AtOffset(GetFireTime(now.DateTime, interval, config.Settings), now.Offset),
        }).ToList();
        await localizer.LocalizeNotifications(config, notifications).ConfigureAwait(true);
        var source = JsonSerializer.Serialize(new { Source = config.Source });
        foreach (var notification in notifications)
        {
            var metadata = new LocalNotificationMetadata(configId, notification.FireTime.DateTime, notification.Type, true,
                notification.Title, notification.Text, localizer.GetCurrentLanguageCode());
            notification.IntentData = JsonSerializer.Serialize(new LocalNotificationIntentData(metadata, source));
        }
        return [.. notifications.Where(n => n.Title.Length > 0 && n.Text.Length > 0)];
    }

    public IReadOnlyList<string> GetPushNotificationIds(PushNotificationConfig<TSource> config) =>
        [.. Enumerable.Range(0, GetTriggerIntervals(config.Settings).Count).Select(i => GetPushNotificationId(config, i))];

    public static string GetPushNotificationId(PushNotificationConfig<TSource> config, int index) =>
        index == 0 ? config.Id : string.Format(CultureInfo.InvariantCulture, "{0}_{1}", config.Id, index);

    /// <summary>The valid interval texts, else the single interval text, else the whole hours; valid means ahead.</summary>
    public static IReadOnlyList<TimeSpan> GetTriggerIntervals(PushNotificationConfigSettingsDto settings)
    {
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
        if (settings.DoNotDisturbHours <= 0 || !TimeOnly.TryParseExact(settings.DoNotDisturbStartTime, "HH:mm:ss",
                CultureInfo.InvariantCulture, DateTimeStyles.None, out var start))
            return fire;
        var end = start.AddHours(settings.DoNotDisturbHours);
        var time = TimeOnly.FromDateTime(fire);
        var endOnDay = fire.Date + end.ToTimeSpan();
        if (start > end)
        {
            if (time < start && time >= end)
                return fire;
            return time >= start ? endOnDay.AddDays(1) : endOnDay;
        }
        return time < start || time >= end ? fire : endOnDay;
    }

    private static TimeSpan Parse(string? text) =>
        TimeSpan.TryParseExact(text, "g", CultureInfo.InvariantCulture, out var span) ? span : TimeSpan.Zero;

    private static bool IsValid(TimeSpan span) => span.TotalSeconds > 0 && span.TotalDays >= 0;

    private static DateTimeOffset AtOffset(DateTime local, TimeSpan offset) =>
        new(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), offset);
}

/// <summary>
/// Keeps the configured notifications of one source and, at every new configuration, cancels them all and schedules
/// the enabled ones again.
/// </summary>
public abstract class BasePushNotificationsModel<TSource> : IBasePushPushNotificationModel<TSource>
    where TSource : struct
{
    private readonly IBasePushNotificationConfig<TSource> _config;
    private readonly ILocalPushNotificationService _service;
    private readonly IBasePushNotificationDtoFactory<TSource> _factory;
    private readonly IMVPLogger _logger;
    private readonly IPushNotificationScheduledCallback _callback;
    private IReadOnlyList<PushNotificationConfig<TSource>> _kept = [];

    protected BasePushNotificationsModel(TSource source, IBasePushNotificationConfig<TSource> config, ILocalPushNotificationService service,
        IBasePushNotificationDtoFactory<TSource> factory, IDisposer disposer, IMVPLogger logger)
        : this(source, config, service, factory, new DummyPushNotificationScheduledCalback(), disposer, logger)
    {
    }

    protected BasePushNotificationsModel(TSource source, IBasePushNotificationConfig<TSource> config, ILocalPushNotificationService service,
        IBasePushNotificationDtoFactory<TSource> factory, IPushNotificationScheduledCallback callback, IDisposer disposer,
        IMVPLogger logger)
    {
        Source = source;
        (_config, _service, _factory, _callback, _logger) = (config, service, factory, callback, logger);
        config.Notifications.Subscribe(all =>
        {
            _kept = [.. all.Where(c => EqualityComparer<TSource>.Default.Equals(c.Source, source)).OrderBy(c => c.Id, StringComparer.Ordinal)];
            ReschedulePushNotifications().FireAndForget(e => _logger.Error(e, "ReschedulePushNotifications > exception:"));
        }).AddTo(disposer);
    }

    public TSource Source { get; }

    public IReadOnlyReactiveProperty<bool> PushNotificationsInitialized => _service.Initialized;

    public void CancelPushNotifications()
    {
        foreach (var config in _kept)
        {
            foreach (var id in _factory.GetPushNotificationIds(config))
                _service.Cancel(id);
        }
    }

    public async Task ReschedulePushNotifications()
    {
        CancelPushNotifications();
        foreach (var config in _kept.Where(c => c.Enabled).ToArray())
        {
            foreach (var notification in await _factory.Create(config, _config.ConfigId.Value).ConfigureAwait(true))
            {
                if (_service.Schedule(notification))
                    await _callback.Invoke(notification).ConfigureAwait(true);
            }
        }
    }
}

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
