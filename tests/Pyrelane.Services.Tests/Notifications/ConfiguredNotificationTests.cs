/*
 * Follows a configured notification from its record to the calls made on the notification service.
 * Provider feeds a record into Config, which merges it into settings; Factory turns those into
 * notifications with fire times; Model passes them to Service, and Scheduler decides when to
 * schedule or cancel. The small nested classes close the generic bases over Kind or replace the
 * device with writable properties and a list of calls. Factory, log and owner are shared within a
 * test, and the clock stands still at _now.
 */
using System.Collections;
using System.Reactive.Concurrency;
using System.Text.Json;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Notifications;
using Pyrelane.Services.Notifications.Configuration;
using Pyrelane.Services.Notifications.Local;
using Pyrelane.Services.Notifications.Local.Messages;
using Pyrelane.Services.Notifications.Permissions;

namespace Pyrelane.Services.Tests.Notifications;

public sealed class ConfiguredNotificationTests : IDisposable
{
    private static readonly DateTimeOffset _now = new(2030, 3, 4, 12, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Both dictionaries are empty, so the local key is the only text there is, and Localizer
    /// copies it into the notification.
    /// </summary>
    private static readonly PushNotificationConfigLocalizationDto _texts = new(
        new LocalizedStringDto(ProviderType.Local, "ComeBackTitle", new Dictionary<string, string>()),
        new LocalizedStringDto(ProviderType.Local, "ComeBackBody", new Dictionary<string, string>()));

    private readonly RecordingLogger _log = new();
    private readonly Disposer _owner;
    private readonly Provider _provider = new();
    private readonly Service _service = new();
    private readonly Factory _factory;

    public ConfiguredNotificationTests()
    {
        _owner = new Disposer(_log, DisposerType.GameRoot);
        // A HistoricalScheduler moves only when told to, so fire times can be compared exactly
        // with _now. The zone offset of zero makes local time equal UTC.
        _factory = new Factory(new Localizer(), new HistoricalScheduler(_now), new FixedTimeZone(TimeSpan.Zero), _log);
    }

    public void Dispose() => _owner.Dispose();

    /// <summary>
    /// Model is fixed to Daily; Event exists to show that entries of another kind are left alone.
    /// </summary>
    public enum Kind { Daily, Event }

    /// <summary>
    /// A test writes to Id and Record, while the code under test sees the same properties through
    /// the read-only interface and reacts to each change.
    /// </summary>
    private sealed class Provider : IConfigProvider<Kind>
    {
        public ReactiveProperty<string> Id { get; } = new("config-7");

        public ReactiveProperty<PushNotificationConfigDto<Kind>?> Record { get; } = new(null);

        public IReadOnlyReactiveProperty<string> ConfigId => Id;

        public IReadOnlyReactiveProperty<PushNotificationConfigDto<Kind>?> Config => Record;
    }

    /// <summary>Titles every notification from its configured key, except a key that is empty.</summary>
    private sealed class Localizer : IPushNotificationLocalizationHelper<Kind>
    {
        /// <summary>
        /// Changes the notifications in place and returns a finished task, so awaiting it doesn't
        /// yield. The index needs at least one localization whenever there are notifications to
        /// fill.
        /// </summary>
        public Task LocalizeNotifications(PushNotificationConfig<Kind> inputDto, IReadOnlyList<LocalPushNotification> outputDtos)
        {
            foreach (var notification in outputDtos)
            {
                notification.Title = inputDto.Localizations[0].Title.LocalKey;
                notification.Text = inputDto.Localizations[0].Message.LocalKey;
            }
            return Task.CompletedTask;
        }

        /// <summary>
        /// A fixed code that the intent metadata must repeat as its LanguageCode.
        /// </summary>
        public string GetCurrentLanguageCode() => "de";
    }

    /// <summary>
    /// Schedules nothing; it writes each call into Calls, whose order the scheduler test compares
    /// entry by entry.
    /// </summary>
    private sealed class Service : ILocalPushNotificationService
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Neither emits nor completes, so no test here gets a received notification.
        /// </summary>
        public IObservable<ILocalPushNotificationIntent> NotificationReceived => System.Reactive.Linq.Observable.Never<ILocalPushNotificationIntent>();

        public IObservable<ILocalPushNotificationIntent> AppOpenFromNotification => NotificationReceived;

        public ReactiveProperty<bool> Up { get; } = new(true);

        public IReadOnlyReactiveProperty<bool> Initialized => Up;

        public bool Schedule(ILocalPushNotification notification)
        {
            Calls.Add("schedule " + notification.Type);
            return true;
        }

        /// <summary>
        /// Adds one line per type even when several come in one call, so the tests check which
        /// types are cancelled and not how they are grouped.
        /// </summary>
        public void Cancel(params IReadOnlyCollection<string> types) => Calls.AddRange(types.Select(type => "cancel " + type));

        public IEnumerator RequestNotificationAuthorization()
        {
            // Makes the method an iterator that ends at its first step, so a caller that runs it
            // has nothing to wait for.
            yield break;
        }

        public IOptional<ILocalPushNotificationIntent> GetLastNotificationIntent() => Optional.Empty<ILocalPushNotificationIntent>();
    }

    private sealed class Config(IConfigProvider<Kind> provider, IDisposer disposer) : BasePushNotificationConfig<Kind>(provider, disposer);

    private sealed class Factory(
        IPushNotificationLocalizationHelper<Kind> localizer, IScheduler scheduler, IDeviceTimeZone zone, Foundation.Logging.IMVPLogger logger)
        : BasePushNotificationDtoFactory<Kind>(localizer, scheduler, zone, logger);

    /// <summary>
    /// Passes Kind.Daily to the base, which is why the entry of kind Event never reaches Service in
    /// the scheduler test.
    /// </summary>
    private sealed class Model(IBasePushNotificationConfig<Kind> config, ILocalPushNotificationService service,
        IBasePushNotificationDtoFactory<Kind> factory, IDisposer disposer, Foundation.Logging.IMVPLogger logger)
        : BasePushNotificationsModel<Kind>(Kind.Daily, config, service, factory, disposer, logger);

    private sealed class Permission : IPushNotificationPermissionProvider
    {
        /// <summary>
        /// Backs both properties below, so one assignment switches permission and registration
        /// together.
        /// </summary>
        public ReactiveProperty<bool> On { get; } = new(true);

        public IReadOnlyReactiveProperty<bool> PushNotificationsEnabled => On;

        public IReadOnlyReactiveProperty<bool> HasRegisteredForPushNotifications => On;

        public bool AreDevicePushNotificationsAllowed() => On.Value;
    }

    /// <summary>
    /// Gives the base a condition and a trigger that a test can move by hand. Property initialisers
    /// of a derived class run before the base constructor, so both exist even if the base reads
    /// them while it is built.
    /// </summary>
    private sealed class Scheduler(IBasePushPushNotificationModel<Kind> model, IPushNotificationPermissionProvider permission,
        IDisposer disposer, Foundation.Logging.IMVPLogger logger) : BasePushNotificationScheduler<Kind>(model, permission, disposer, logger)
    {
        /// <summary>
        /// Starts false, so a test decides when scheduling may begin.
        /// </summary>
        public ReactiveProperty<bool> Condition { get; } = new(false);

        public Pyrelane.Foundation.Reactive.Subject<System.Reactive.Unit> Trigger { get; } = new();

        protected override IReadOnlyReactiveProperty<bool> SchedulingCondition => Condition;

        protected override IObservable<System.Reactive.Unit> SchedulingTrigger => Trigger;
    }

    /// <summary>
    /// Without texts the list of localizations is empty, which the factory must refuse before the
    /// Localizer would index it.
    /// </summary>
    private static PushNotificationConfig<Kind> Configured(PushNotificationConfigSettingsDto settings, bool withTexts = true) =>
        new("comeback", true, Kind.Daily, settings, withTexts ? [_texts] : []);

    [Fact]
    public async Task Each_valid_interval_text_gives_one_notification_with_its_own_id_and_intent_data()
    {
        // "bad" can't be read and "-1:00:00" is negative, so both are dropped; "1:00:00:00" is one
        // day. The suffix counts the notifications made and not the texts given, so the day gets
        // "_1" and not "_3".
        var made = await _factory.Create(Configured(new() { TriggerIntervals = ["1:00:00", "bad", "-1:00:00", "1:00:00:00"] }), "config-7");

        Assert.Equal(["comeback", "comeback_1"], made.Select(n => n.Type));
        Assert.Equal([_now.AddHours(1), _now.AddDays(1)], made.Select(n => n.FireTime.ToUniversalTime()));
        // The intent is JSON with Metadata as an object, while its IntentData is a string that
        // itself holds JSON and is therefore read with GetString.
        using var intent = JsonDocument.Parse(made[0].IntentData);
        var metadata = intent.RootElement.GetProperty("Metadata");
        Assert.Equal(("config-7", "comeback", "ComeBackTitle", "de"), (metadata.GetProperty("ConfigId").GetString(),
            metadata.GetProperty("NotificationType").GetString(), metadata.GetProperty("Title").GetString(),
            metadata.GetProperty("LanguageCode").GetString()));
        Assert.Equal("""{"Source":0}""", intent.RootElement.GetProperty("IntentData").GetString());
    }

    [Theory]
    [InlineData(6, 0, true, 1, "")]
    [InlineData(0, 0, true, 0, "At least one trigger Interval must be provided for Daily!")]
    [InlineData(6, 24, true, 0, "Do Not Disturb Hours must be between 0 and 24 for Daily!")]
    [InlineData(6, 0, false, 0, "There are no localizations provided for Daily")]
    public async Task Whole_hours_serve_when_no_interval_text_does_and_a_bad_configuration_gives_none(
        int triggerHours, int quietHours, bool withTexts, int expected, string error)
    {
        // With six trigger hours and no interval text, one notification is made. Zero hours leave
        // no trigger at all, and 24 quiet hours are already refused, so the highest value is
        // excluded.
        var made = await _factory.Create(Configured(new() { TriggerHours = triggerHours, DoNotDisturbHours = quietHours }, withTexts), "c");

        Assert.Equal(expected, made.Count);
        // Joins all logged messages, so the valid row also proves that nothing was logged.
        Assert.Equal(error, string.Join("", _log.Lines.Select(l => l.Message)));
    }

    /// <summary>
    /// A window from 22:00 for 10 hours runs over midnight to 08:00: 23:30 moves to 08:00 the next
    /// day, 03:00 to 08:00 the same day. The start at 01:00 for 6 hours ends at 07:00 on one day. A
    /// time exactly at the end, or a minute before the start, stays. With the start written "1:00"
    /// no window applies, and 03:00 stays as it is.
    /// </summary>
    [Theory]
    [InlineData("22:00:00", 10, "2030-03-04 23:30", "2030-03-05 08:00")]
    [InlineData("22:00:00", 10, "2030-03-04 03:00", "2030-03-04 08:00")]
    [InlineData("22:00:00", 10, "2030-03-04 08:00", "2030-03-04 08:00")]
    [InlineData("22:00:00", 10, "2030-03-04 21:59", "2030-03-04 21:59")]
    [InlineData("01:00:00", 6, "2030-03-04 03:00", "2030-03-04 07:00")]
    [InlineData("01:00:00", 6, "2030-03-04 07:00", "2030-03-04 07:00")]
    [InlineData("01:00:00", 6, "2030-03-04 00:59", "2030-03-04 00:59")]
    [InlineData("1:00", 6, "2030-03-04 03:00", "2030-03-04 03:00")]
    public void A_fire_time_inside_the_quiet_window_moves_to_its_end(string start, int hours, string fire, string expected)
    {
        var settings = new PushNotificationConfigSettingsDto { DoNotDisturbStartTime = start, DoNotDisturbHours = hours };

        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture),
            BasePushNotificationDtoFactory<Kind>.GetFireTime(DateTime.Parse(fire, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.Zero, settings));
    }

    [Fact]
    public void Entries_merge_over_the_shared_settings_the_first_of_an_id_wins_and_a_switched_off_record_switches_all_off()
    {
        var config = new Config(_provider, _owner);
        // Sets only the trigger hours, so the quiet hours of each entry have to come from the
        // shared settings.
        PushNotificationConfigNotificationDto<Kind> Entry(string id, int hours) =>
            new(id, true, Kind.Daily, new PushNotificationConfigSettingsDto { TriggerHours = hours }, [_texts]);
        // Zero counts as not set: "a" takes the shared 3 hours, while "b" keeps its own 5, and
        // both inherit 8 quiet hours. The second "a" with 9 hours is dropped because the id is
        // already taken.
        _provider.Record.Value = new(true, new PushNotificationConfigSettingsDto { TriggerHours = 3, DoNotDisturbHours = 8 },
            [Entry("a", 0), Entry("b", 5), Entry("a", 9)]);

        Assert.Equal([("a", 3, 8), ("b", 5, 8)], config.Notifications.Value.Select(n => (n.Id, n.Settings.TriggerHours, n.Settings.DoNotDisturbHours)));
        Assert.True(config.AreNotificationsEnabled.Value);

        // The entries still say true themselves; the record's switch overrides them.
        _provider.Record.Value = _provider.Record.Value with { Enabled = false };
        Assert.All(config.Notifications.Value, n => Assert.False(n.Enabled));
        // A missing record leaves an empty list and not null, so readers can go through it without
        // a check.
        _provider.Record.Value = null;
        Assert.Empty(config.Notifications.Value);
    }

    [Fact]
    public void The_scheduler_schedules_its_source_while_condition_and_switch_hold_and_cancels_when_either_fails()
    {
        var config = new Config(_provider, _owner);
        // The intervals stand only in the shared settings. The daily entry inherits both, which
        // gives the ids "daily" and "daily_1".
        _provider.Record.Value = new(true, new PushNotificationConfigSettingsDto { TriggerIntervals = ["1:00:00", "2:00:00"] },
        [
            new("daily", true, Kind.Daily, new PushNotificationConfigSettingsDto(), [_texts]),
            new("event", true, Kind.Event, new PushNotificationConfigSettingsDto(), [_texts]),
        ]);
        var permission = new Permission();
        var scheduler = new Scheduler(new Model(config, _service, _factory, _owner, _log), permission, _owner, _log);
        scheduler.Initialize();
        // Drops whatever Initialize caused, so the next check sees only the effect of the
        // condition.
        _service.Calls.Clear();

        // Old notifications are cancelled before new ones are scheduled, so scheduling again
        // replaces them under the same ids. The Localizer's finished task lets all this happen
        // inside the assignment, and the check needs no wait.
        scheduler.Condition.Value = true;
        Assert.Equal(["cancel daily", "cancel daily_1", "schedule daily", "schedule daily_1"], _service.Calls);

        _service.Calls.Clear();
        // The condition still holds here, so losing the permission alone is enough to cancel.
        permission.On.Value = false;
        Assert.Equal(["cancel daily", "cancel daily_1"], _service.Calls);

        _service.Calls.Clear();
        // The trigger makes the scheduler decide again; with the permission off it cancels once
        // more and schedules nothing.
        scheduler.Trigger.OnNext(System.Reactive.Unit.Default);
        Assert.Equal(["cancel daily", "cancel daily_1"], _service.Calls);
        Assert.Empty(_log.Lines);
    }
}
