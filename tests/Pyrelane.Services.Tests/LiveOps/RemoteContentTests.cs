/*
 * Checks how typed remote configs and event repositories follow a data source that the tests
 * control. FakeSynchronizer plays that source: its Items list is what a service or repository
 * finds at the start, and Change pushes a notification without touching the list. Tests fill Items
 * first, create the object under test, subscribe, then push changes and compare what was emitted.
 * Event lifetimes are judged against a fixed clock.
 */
using System.Text.Json;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Services.LiveOps;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.Tests.LiveOps;

/// <summary>Typed remote configuration and the event repositories over a synchronizer the test fills.</summary>
public sealed class RemoteContentTests
{
    /// <summary>
    /// The repository's clock stands at this moment, so an event's end time alone decides whether
    /// these tests treat it as over.
    /// </summary>
    private static readonly DateTimeOffset _now = new(2030, 6, 1, 12, 0, 0, TimeSpan.Zero);
    private readonly RecordingLogger _log = new();
    private readonly FakeSynchronizer _sync = new();

    public sealed record Offerwall(bool Enabled, int Level);

    /// <summary>
    /// The value is inserted as raw JSON, so a text value has to bring its own quotes.
    /// </summary>
    private static RemoteDataItem Config(string id, string key, string value) =>
        Item(id, $$"""{"key":"{{key}}","value":{{value}},"conditions":null}""");

    private static RemoteDataItem Event(string id, string group, string endAt, string appearance = """{"theme":"harbour"}""") =>
        Item(id, $$"""{"groupName":"{{group}}","announcedAt":"2030-01-01T00:00:00Z","startAt":"2030-01-02T00:00:00Z","endAt":"{{endAt}}","appearance":{{appearance}}}""");

    /// <summary>
    /// Clone detaches the element from its JsonDocument, so the item does not depend on the
    /// document's lifetime.
    /// </summary>
    private static RemoteDataItem Item(string id, string content) =>
        new() { Id = id, Version = 1, Content = JsonDocument.Parse(content).RootElement.Clone() };

    [Fact]
    public void A_missing_key_starts_empty_and_the_default_comes_only_after_a_deletion()
    {
        var service = new RemoteConfigService(_sync, _log);
        // Three emissions are expected: null on subscribing, as no entry exists yet, then the
        // parsed value, and the fallback only once the entry is deleted.
        var seen = new List<Offerwall?>();
        var fallback = new Offerwall(false, 9);
        service.GetRemoteConfig("Offerwall", fallback).Subscribe(seen.Add);

        var entry = Config("cfg-1", "Offerwall", """{"enabled":true,"level":3}""");
        _sync.Change(added: [entry]);
        _sync.Change(deleted: [entry]);

        Assert.Equal([null, new Offerwall(true, 3), fallback], seen);
    }

    [Fact]
    public void A_value_of_the_wrong_shape_gives_the_default_first_and_later_changes_of_that_shape_emit_nothing()
    {
        // An array cannot be read as an Offerwall, so the first value is the fallback and a parse
        // failure is logged.
        _sync.Items.Add(Config("cfg-1", "Offerwall", "[1,2]"));
        var service = new RemoteConfigService(_sync, _log);
        var seen = new List<Offerwall?>();
        var fallback = new Offerwall(false, 9);
        var config = service.GetRemoteConfig("Offerwall", fallback);
        config.Subscribe(seen.Add);

        // A text fails to parse too. It adds the second log line, but subscribers get nothing new.
        _sync.Change(updated: [Config("cfg-1", "Offerwall", "\"text\"")]);
        // With the list emptied, a late subscriber still gets the fallback, so the value is held
        // and not looked up again in Items.
        _sync.Items.Clear();
        var late = new List<Offerwall?>();
        config.Subscribe(late.Add);

        Assert.Equal([fallback], seen);
        Assert.Equal([fallback], late);
        Assert.Equal(2, _log.Lines.Count(l => l.Message == "Failed to parse remote config with key [Offerwall] as Offerwall, returning default value"));
    }

    [Fact]
    public void The_first_entry_in_cache_order_wins_added_wins_over_updated_and_an_id_lookup_ignores_the_key()
    {
        // Two entries share a key, and the earlier one in the list supplies the first value, 1.
        _sync.Items.AddRange([Config("a", "Level", "1"), Config("b", "Level", "2")]);
        var service = new RemoteConfigService(_sync, _log);
        var byKey = new List<int>();
        var byId = new List<int>();
        service.GetRemoteConfig("Level", -1).Subscribe(byKey.Add);
        service.GetRemoteConfigById("b", -1).Subscribe(byId.Add);

        // Both entries match the key, but the added one wins: 30 is emitted and the updated 10
        // never appears.
        _sync.Change(added: [Config("c", "Level", "30")], updated: [Config("a", "Level", "10")]);
        // The key now differs in case, so it no longer matches and 99 is ignored.
        _sync.Change(updated: [Config("a", "level", "99")]);

        Assert.Equal([1, 30], byKey);
        Assert.Equal([2], byId);
        Assert.True(service.HasRemoteConfigWithId<int>("b"));
        // The entry exists, but its value 2 cannot be read as an Offerwall, so the answer is
        // false.
        Assert.False(service.HasRemoteConfigWithId<Offerwall>("b"));
        Assert.False(service.HasRemoteConfigWithId<int>("missing"));
    }

    [Fact]
    public void A_repository_keeps_only_live_events_of_its_group_and_reports_each_change_once()
    {
        // Of these four, "shop" belongs to another group and "over" has ended. "now" ends exactly
        // at the clock's time and is still kept, which its later appearance among the deleted
        // events proves.
        _sync.Items.AddRange([
            Event("city", "EventCities", "2030-07-01T00:00:00Z"),
            Event("shop", "ShopEvents", "2030-07-01T00:00:00Z"),
            Event("over", "EventCities", "2030-05-01T00:00:00Z"),
            Event("now", "EventCities", "2030-06-01T12:00:00Z"),
        ]);
        var repository = Repository("EventCities");
        var changes = new List<RemoteEventRepoChangedEvent<Appearance>>();
        repository.OnRemoteEventRepoChanged.Subscribe(changes.Add);

        // "city" replaces the stored event of that id with a later end, while "late" has already
        // ended and is left out of the report.
        _sync.Change(added: [Event("city", "EventCities", "2030-08-01T00:00:00Z"), Event("late", "EventCities", "2030-01-01T00:00:00Z")]);
        // Deleting an event of another group raises no report, which is why three changes yield
        // only two.
        _sync.Change(deleted: [Event("shop", "ShopEvents", "2030-07-01T00:00:00Z")]);
        _sync.Change(deleted: [Event("now", "EventCities", "2030-06-01T12:00:00Z")], updated: [Event("fresh", "EventCities", "2031-01-01T00:00:00Z")]);

        Assert.Equal(["city", "fresh"], repository.RemoteEvents.Keys.Order());
        Assert.Equal(2, changes.Count);
        Assert.Equal(["city"], changes[0].Added.Select(e => e.ServerId));
        Assert.Equal(new DateTime(2030, 8, 1, 0, 0, 0, DateTimeKind.Utc), repository.RemoteEvents["city"].EndAt.ToUniversalTime());
        Assert.Equal(["now"], changes[1].Deleted.Select(e => e.ServerId));
        Assert.Equal(["fresh"], changes[1].Updated.Select(e => e.ServerId));
        Assert.Equal("harbour", repository.RemoteEvents["fresh"].Appearance.Theme);
    }

    [Fact]
    public void An_update_whose_appearance_fails_keeps_the_stored_event_and_logs_a_critical_line()
    {
        _sync.Items.Add(Event("city", "EventCities", "2030-07-01T00:00:00Z"));
        var repository = Repository("EventCities");
        var changes = 0;
        repository.OnRemoteEventRepoChanged.Subscribe(_ => changes++);

        // The blank theme makes the factory refuse the update, so the old event stays and no
        // change is reported.
        _sync.Change(updated: [Event("city", "EventCities", "2030-07-01T00:00:00Z", """{"theme":""}""")]);

        Assert.Equal(0, changes);
        Assert.Equal("harbour", repository.RemoteEvents["city"].Appearance.Theme);
        var line = Assert.Single(_log.Lines, l => l.Level == LogLevel.Critical);
        Assert.StartsWith("[[EventRepository_Appearance]] Failed to create appearance. Errors:\ntheme is blank", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Config_keys_match_exactly_and_never_throw_for_other_content()
    {
        Assert.True(Config("a", "Offerwall", "1").IsRemoteConfigWithKey("Offerwall"));
        Assert.False(Config("a", "Offerwall", "1").IsRemoteConfigWithKey("offerwall"));
        // Event content has no key property, and the next item is not even an object; both must
        // give false and not an exception.
        Assert.False(Event("e", "EventCities", "2030-07-01T00:00:00Z").IsRemoteConfigWithKey("Offerwall"));
        Assert.False(Item("x", "[1]").IsRemoteConfigWithKey("Offerwall"));
    }

    private EventRepository<Appearance> Repository(string group) =>
        new(group, _log, new Disposer(_log, DisposerType.GameRoot), _sync, new AppearanceFactory(), new ManualClock(_now));

    public sealed record Appearance(string Theme) : IRemoteEventAppearance;

    /// <summary>
    /// Reads the appearance and gathers validation messages. A blank theme yields null plus an
    /// error, so the result is true only when no problem was found.
    /// </summary>
    private sealed class AppearanceFactory : IRemoteEventAppearanceFactory<Appearance>
    {
        public bool TryCreate(RemoteDataItem dataItem, out Appearance? appearance, out IReadOnlyList<string> errors)
        {
            var read = dataItem.ContentAs<EventContentDto>().Appearance!.Value.Deserialize<Appearance>(JsonConvertProxy.Options)!;
            var problems = new List<string>();
            AppearanceValidations.Assert(
                () => { if (string.IsNullOrEmpty(read.Theme)) throw new FormatException("theme is blank"); },
                e => problems.Add(e.Message));
            appearance = problems.Count == 0 ? read : null;
            errors = problems;
            return appearance is not null;
        }
    }

    private sealed class FakeSynchronizer : IRemoteDataSynchronizer
    {
        private readonly Subject<KSDataCacheChangedEvent> _changes = new();

        public List<RemoteDataItem> Items { get; } = [];

        public string Name => "fake";

        public DateTime LastSyncedAtUtc => DateTime.MinValue;

        /// <summary>
        /// Implemented explicitly so that tests can fill the public mutable list while consumers
        /// see it as read-only.
        /// </summary>
        IReadOnlyList<RemoteDataItem> IRemoteDataSynchronizer.Items => Items;

        public IReadOnlyList<RemoteDataItem> ItemsUnfiltered => Items;

        public IObservable<KSDataCacheChangedEvent> OnDataChanged => _changes;

        /// <summary>
        /// Omitted groups are sent as empty arrays. Items stays as it is, so a test that needs both
        /// must change the list itself.
        /// </summary>
        public void Change(RemoteDataItem[]? added = null, RemoteDataItem[]? deleted = null, RemoteDataItem[]? updated = null) =>
            _changes.OnNext(new KSDataCacheChangedEvent(DateTime.MinValue, added ?? [], deleted ?? [], updated ?? []));

        /// <summary>
        /// Sync control throws, because the objects under test are expected only to read items and
        /// listen for changes.
        /// </summary>
        public Task<IKSFeatureDto> TrySyncNow() => throw new NotSupportedException();

        public void StartSync(int refreshIntervalSeconds = 0) => throw new NotSupportedException();

        public void StopSync() => throw new NotSupportedException();

        public void ClearCache() => throw new NotSupportedException();

        public void InvalidateCache() => throw new NotSupportedException();
    }
}
