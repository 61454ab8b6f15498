/*
 * Drives the service that turns "LocalNotifications" configuration entries into device
 * notifications, and checks the device, the analytics and the stored cache after each step. Start
 * builds a fresh cache, scheduler and service over the same device, storage and configuration, so
 * calling it twice plays a restart of the game. Entries reach the service either through
 * FakeConfig.Held, which must be filled before Start, or through FakeConfig.Change afterwards.
 * Conditions are played by Switch, which a test flips by hand. The private helpers build the JSON
 * that the real parsing code then reads.
 */
using System.Text.Json;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Services.Analytics.Transport;
using Pyrelane.Services.Integration;
using Pyrelane.Services.Integration.ConditionEvaluation;
using Pyrelane.Services.Integration.LocalNotifications;
using Pyrelane.Services.LiveOps;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.Services.Tests.Notifications;

namespace Pyrelane.Services.Tests.Integration.LocalNotifications;

/// <summary>
/// Notifications the backend schedules through "LocalNotifications" entries, on the notification stand-in: what is
/// put on the device, reported and remembered at start, on remote changes and as conditions change.
/// </summary>
public sealed class BackendNotificationTests : IDisposable
{
    private readonly NotificationDevice _device = new NotificationDevice().Start();
    private readonly FakeConfig _config = new();
    private readonly MemoryStorage _storage = new();
    private readonly List<IDataPlatformPayload> _reported = [];
    /// <summary>
    /// Interpreters are added in the order they are made, so the last element belongs to the
    /// condition created most recently.
    /// </summary>
    private readonly List<Switch> _switches = [];
    private readonly FixedTimeZone _zone = new(TimeSpan.FromHours(2));
    /// <summary>
    /// Owns what each Start creates. It is disposed only at the end of the test, so a second Start
    /// does not end the service of the first.
    /// </summary>
    private readonly Disposer _owner;
    private LocalNotificationDtoFactory _factory = null!;
    private LocalNotificationsScheduler _scheduler = null!;

    public BackendNotificationTests() => _owner = new Disposer(_device.Logger, DisposerType.GameRoot, "backend notifications");

    public void Dispose()
    {
        // The services go first, while the device they schedule on still exists.
        _owner.Dispose();
        _device.Dispose();
    }

    // The device's clock stands at 2030-01-05 20:00 UTC.
    private const string Future = "2030-01-06T09:00:00Z";
    /// <summary>
    /// Twelve hours before the device's clock, so a record with this time is already due.
    /// </summary>
    private const string Past = "2030-01-05T08:00:00Z";

    /// <summary>
    /// The title is written as a localization key. Terms returns the key itself as the text, so the
    /// title given here is what Pending shows, while "missing" makes the translation fail.
    /// </summary>
    private static string Record(string type, string at, string title = "T", bool local = false) =>
        $$"""{"notificationType":"{{type}}","title":{"providerType":0,"localKey":"{{title}}"},"body":{"providerType":0,"localKey":"B"},"smallIcon":"s","largeIcon":"l","intentData":"go-shop","scheduleAt":"{{at}}","parseScheduleAtAsLocalTime":{{(local ? "true" : "false")}}}""";

    /// <summary>
    /// The conditions are raw JSON, and the default text "null" makes an entry without conditions.
    /// The root element is cloned because it must not depend on the lifetime of the parsed
    /// document.
    /// </summary>
    private static RemoteDataItem Entry(string id, string conditions = "null", params string[] records) => new()
    {
        Id = id,
        Content = JsonDocument.Parse($$"""{"key":"LocalNotifications","value":{"localNotifications":[{{string.Join(",", records)}}]},"conditions":{{conditions}}}""").RootElement.Clone(),
    };

    /// <summary>
    /// Takes the whole content as JSON, for shapes that Entry cannot make, such as a bare list or
    /// an entry with another key.
    /// </summary>
    private static RemoteDataItem Content(string id, string json) => new() { Id = id, Content = JsonDocument.Parse(json).RootElement.Clone() };

    private LocalNotificationsService Start()
    {
        _factory = new LocalNotificationDtoFactory(_zone);
        // The cache reads the stored text while it is constructed. This is how a second Start
        // knows what the first one scheduled.
        var cache = new LocalNotificationsCache(_storage, _factory, _device.Loop.Clock);
        _scheduler = new LocalNotificationsScheduler(_device.Service, _device.Permission, cache, _factory, new Terms(), new Relay(_reported));
        var conditions = new ConditionsFactory(
            [new InterpreterFactory("Switch", (lifecycle, payload) =>
            {
                var made = new Switch(lifecycle, payload);
                _switches.Add(made);
                return made;
            })], _device.Logger);
        var service = new LocalNotificationsService(_config, _scheduler, _factory, new LocalNotification.Factory(_scheduler, conditions, _owner), _owner);
        // Result blocks the thread that also steps the frames, so the service has to finish
        // starting without needing another frame.
        Assert.True(service.Start().Result.IsSuccess);
        return service;
    }

    private IEnumerable<string> Pending() => _device.Platform.Pending.Select(p => p.Notification.Title);

    [Fact]
    public void At_start_the_held_entries_are_scheduled_unreported_and_what_a_gone_entry_scheduled_is_cancelled()
    {
        _config.Held.Add(Entry("cfg-gone", records: Record("OldSale", Future, title: "Gone")));
        Start();
        Assert.Equal(["Gone"], Pending());
        // Leaves only the second start's reports for the assertion that nothing was reported.
        _reported.Clear();

        // The entry disappears between two starts and no change event is raised, so the second
        // start has to notice by comparing the stored cache with what is held.
        _config.Held.Clear();
        _config.Held.Add(Entry("cfg-sale", records: [Record("SaleSoon", Past, title: "Past"), Record("SaleNow", Future, title: "Now")]));
        // A list instead of an object, and below it an entry with a foreign key, must both be
        // passed over without stopping the start.
        _config.Held.Add(Content("cfg-list", "[1,2]"));
        _config.Held.Add(Content("cfg-other", """{"key":"Offerwall","value":{"localNotifications":[]},"conditions":null}"""));
        Start();

        Assert.Equal(["Now"], Pending());
        Assert.Empty(_reported);
        // The past record is remembered although it was not put on the device, so the cache holds
        // two items where the platform has one pending.
        Assert.Equal([("cfg-sale", "SaleSoon"), ("cfg-sale", "SaleNow")], _scheduler.CachedNotifications.Select(i => (i.EntityId, i.Type)));
        Assert.Contains("\"EntityId\":\"cfg-sale\"", _storage.LocalNotificationsCache, StringComparison.Ordinal);
    }

    [Fact]
    public void A_remote_entry_is_scheduled_and_reported_follows_its_conditions_and_goes_when_deleted()
    {
        var service = Start();
        // The payload true makes the switch valid from the beginning, so the entry is scheduled as
        // soon as it arrives.
        var entry = Entry("cfg-sale", """{"Switch":true}""", Record("SaleNow", Future, title: "Now"));

        _config.Change(added: [entry]);
        Assert.Equal(["Now"], Pending());
        var payload = Assert.IsType<NotificationScheduledAnalyticsPayload>(Assert.Single(_reported));
        Assert.Equal(("LocalNotificationScheduledFromBackend", "cfg-sale", "SaleNow", Future), (payload.GetEventName(), payload.ConfigId, payload.NotificationType, payload.ScheduledAt));
        // The record's own intent text is wrapped in an outer object that adds the configuration
        // id, so a tap can be traced to its entry while "go-shop" stays readable.
        var intent = JsonDocument.Parse(_device.Platform.Pending.Single().Notification.IntentData).RootElement;
        Assert.Equal(("cfg-sale", "go-shop"), (intent.GetProperty("Metadata").GetProperty("ConfigId").GetString(), intent.GetProperty("IntentData").GetString()));

        _switches[^1].Set(false);
        Assert.Empty(Pending());
        Assert.Empty(_scheduler.CachedNotifications);

        // Becoming valid again counts as a new scheduling: it is reported a second time, which
        // makes two reports with the one from the arrival.
        _switches[^1].Set(true);
        Assert.Equal(["Now"], Pending());
        Assert.Equal(2, _reported.Count);

        // The update keeps the id but carries no conditions and a later time; the old notification
        // has to go, or both titles would be pending.
        _config.Change(updated: [Entry("cfg-sale", records: Record("SaleNow", "2030-01-07T09:00:00Z", title: "Later"))]);
        Assert.Equal(["Later"], Pending());

        // The deletion carries the first version of the entry, not the updated one, so the id must
        // be enough to find what to cancel.
        _config.Change(deleted: [entry]);
        Assert.Empty(Pending());
        Assert.Empty(_scheduler.CachedNotifications);
        Assert.Empty(service.Notifications);
    }

    [Fact]
    public void A_record_without_a_translation_or_type_is_dropped_and_an_entry_without_records_never_schedules()
    {
        Start();

        // The first entry has one record with an untranslatable title, one with a blank type and
        // one good record; a bad record is dropped without taking its neighbours along.
        _config.Change(added:
        [
            Entry("cfg-a", records: [Record("NoTitle", Future, title: "missing"), Record(" ", Future), Record("Kept", Future, title: "Kept")]),
            Content("cfg-empty", """{"key":"LocalNotifications","value":{},"conditions":null}"""),
        ]);

        Assert.Equal(["Kept"], Pending());
        Assert.Single(_reported);
    }

    /// <summary>
    /// The device's zone is fixed at +02:00. With the local flag, 09:00Z keeps its clock time and
    /// fires at 09:00+02:00. Without it the moment counts: 09:00Z becomes 11:00, a text without a
    /// zone is read as UTC and also gives 11:00, and 09:00-05:00 is 14:00 UTC, hence 16:00.
    /// </summary>
    [Theory]
    [InlineData("2025-07-04T09:00:00Z", true, "2025-07-04T09:00:00+02:00")]
    [InlineData("2025-07-04T09:00:00Z", false, "2025-07-04T11:00:00+02:00")]
    [InlineData("2025-07-04T09:00:00", false, "2025-07-04T11:00:00+02:00")]
    [InlineData("2025-07-04T09:00:00-05:00", false, "2025-07-04T16:00:00+02:00")]
    public void The_fire_time_is_the_written_clock_time_or_the_utc_moment_on_the_devices_clock(string at, bool local, string fires)
    {
        var factory = new LocalNotificationDtoFactory(_zone);
        var record = new KSNotificationDto("Sale", null, null, null, null, null, at, local);

        var fireTime = factory.ParseFireTime(record);

        Assert.Equal(DateTimeOffset.Parse(fires, System.Globalization.CultureInfo.InvariantCulture), fireTime);
        // DateTimeOffset equality compares only the moment, so the offset needs its own check.
        Assert.Equal(TimeSpan.FromHours(2), fireTime.Offset);
    }

    /// <summary>
    /// The clock stands at 20:00 UTC. The item due at 20:05 is five minutes away and is dropped;
    /// the one at 20:11 is eleven minutes away and stays.
    /// </summary>
    [Theory]
    [InlineData("not json", 0)]
    [InlineData("""[{"EntityId":"e","Type":"Soon","ExpiresAtUtc":"2030-01-05T20:05:00Z"},{"EntityId":"e","Type":"Later","ExpiresAtUtc":"2030-01-05T20:11:00Z"}]""", 1)]
    public void The_cache_starts_without_items_due_within_ten_minutes_and_reads_a_broken_text_as_empty(string stored, int kept)
    {
        _storage.LocalNotificationsCache = stored;

        var cache = new LocalNotificationsCache(_storage, new LocalNotificationDtoFactory(_zone), _device.Loop.Clock);

        Assert.Equal(kept, cache.Items.Count);
        // For the broken text the list is empty and this passes trivially; the count above carries
        // that case.
        Assert.All(cache.Items, item => Assert.Equal("Later", item.Type));
    }

    private sealed class Terms : ILocalNotificationLocalizer
    {
        public bool TryGetTranslation(LocalizedStringDto localizedString, out string text)
        {
            // The text is set on failure too, so only the return value tells whether a translation
            // exists.
            text = localizedString.LocalKey ?? "";
            return localizedString.LocalKey is { } key && key != "missing";
        }
    }

    private sealed class Relay(List<IDataPlatformPayload> reported) : IDataPlatformRelay
    {
        public void Publish(IDataPlatformPayload payload) => reported.Add(payload);
    }

    /// <summary>
    /// A condition whose validity the test controls. It starts valid only for the JSON payload
    /// true; any other payload starts it invalid.
    /// </summary>
    private sealed class Switch : ConditionInterpreter
    {
        public Switch(ICustomLifecycle lifecycle, JsonElement payload)
            : base(lifecycle, payload) => Valid.Value = payload.ValueKind == JsonValueKind.True;

        public override string Key => "Switch";

        public void Set(bool value) => Valid.Value = value;
    }

    /// <summary>
    /// Keeps values in plain properties. One instance serves the whole test, so the cache text
    /// written after one Start is there for the next.
    /// </summary>
    private sealed class MemoryStorage : IKSClientStorage
    {
        public int CloudSaveVersion { get; set; }

        public string CloudSaveChecksum { get; set; } = "";

        public string CloudSaveDecisionId { get; set; } = "";

        public string CloudSaveAccountId { get; set; } = "";

        public string LocalNotificationsCache { get; set; } = "";
    }

    /// <summary>The configuration's synchronizer: what it holds now, and the changes a test hands it.</summary>
    private sealed class FakeConfig : IRemoteDataSynchronizer
    {
        private readonly Subject<KSDataCacheChangedEvent> _changes = new();

        public List<RemoteDataItem> Held { get; } = [];

        public string Name => "RemoteConfig";

        public DateTime LastSyncedAtUtc => DateTime.MinValue;

        /// <summary>
        /// Filtered and unfiltered items are the same list here, so no test in this class can tell
        /// which of them the service reads.
        /// </summary>
        public IReadOnlyList<RemoteDataItem> Items => Held;

        public IReadOnlyList<RemoteDataItem> ItemsUnfiltered => Held;

        public IObservable<KSDataCacheChangedEvent> OnDataChanged => _changes;

        /// <summary>
        /// Only raises the event and leaves Held untouched. A test that wants a later Start to see
        /// the entry has to add it to Held itself.
        /// </summary>
        public void Change(RemoteDataItem[]? added = null, RemoteDataItem[]? deleted = null, RemoteDataItem[]? updated = null) =>
            _changes.OnNext(new KSDataCacheChangedEvent(DateTime.MinValue, added ?? [], deleted ?? [], updated ?? []));

        /// <summary>
        /// The synchronizing members throw, so a service that tried to drive the synchronizer
        /// itself would fail the test.
        /// </summary>
        public Task<IKSFeatureDto> TrySyncNow() => throw new NotSupportedException();

        public void StartSync(int refreshIntervalSeconds = 0) => throw new NotSupportedException();

        public void StopSync() => throw new NotSupportedException();

        public void ClearCache() => throw new NotSupportedException();

        public void InvalidateCache() => throw new NotSupportedException();
    }
}
