/*
 * Checks the calendar of event cities, season passes and shop sales, partly through a real client
 * that syncs the backend's events feed and partly by asking EventCalendar directly. The backend
 * and the client follow the world's manual clock, so a test sets the time, calls Sync and examines
 * the items the client then holds. Current picks the event city that is on at that time. Syncing
 * one client repeatedly tests what it keeps, gains and loses, while a client with its own
 * preferences starts without that past.
 */
using System.Text.Json;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.Services.Tests.LiveOps;

/// <summary>The events feed of the local backend through the real client, on a manual clock.</summary>
public sealed class EventCalendarTests : IDisposable
{
    private readonly BackendWorld _world = new();

    public void Dispose() => _world.Dispose();

    public static TheoryData<string> Instants => new()
    {
        "2026-12-30T13:37:00Z", // mid-week
        "2027-01-04T00:00:00Z", // a Monday: one event ends as the next is announced
        "2027-01-04T01:59:59Z", // announced, not yet running
        "2026-12-14T00:00:00Z", // a season starts; inside Christmas
        "2026-12-13T23:59:59Z", // the season's last second
        "2026-11-27T00:00:00Z", // Black Friday starts
        "2041-06-07T08:09:10Z", // years ahead
        "2023-12-31T23:00:00Z", // before the calendar's first Monday
    };

    [Theory]
    [MemberData(nameof(Instants))]
    public void At_any_instant_the_client_holds_one_event_city_one_season_and_at_most_one_sale(string instant)
    {
        var now = Time(instant);
        _world.Loop.Clock.SetNow(now);

        var events = Sync(_world.Client());

        Assert.Single(events, e => e.Group == "EventCities" && e.AnnouncedAt <= now && now < e.EndAt);
        // Unlike the other groups, a season counts its end as still running. It ends on a last
        // second such as 23:59:59, and a strict comparison would find no season at that instant.
        Assert.Single(events, e => e.Group == "SeasonPasses" && e.AnnouncedAt <= now && now <= e.EndAt);
        // Sales may be absent, so this is an upper bound; the next line makes sure that an
        // upcoming one is already known.
        Assert.True(events.Count(e => e.Group == "ShopEvents" && e.StartAt <= now && now < e.EndAt) <= 1);
        Assert.Contains(events, e => e.Group == "ShopEvents" && e.StartAt > now);
        Assert.Equal(3, events.Count(e => e.Group == "EventCities"));
        Assert.Equal(2, events.Count(e => e.Group == "SeasonPasses"));
        Assert.Equal(events.Count, events.Select(e => e.Id).Distinct().Count());
    }

    [Fact]
    public void Each_week_brings_a_new_event_city_of_the_other_theme_and_the_clock_set_back_finds_last_week_again()
    {
        _world.Loop.Clock.SetNow(Time("2026-12-30T12:00:00Z"));
        var client = _world.Client();
        var first = Current(Sync(client));

        _world.Loop.Clock.SetNow(Time("2027-01-06T12:00:00Z"));
        var next = Current(Sync(client));
        // Tuesday of the same week must give the same event. Sunday 3 January, set below, lies
        // before the Monday change and gives the earlier one again.
        _world.Loop.Clock.SetNow(Time("2027-01-05T12:00:00Z"));
        var again = Current(Sync(client));
        _world.Loop.Clock.SetNow(Time("2027-01-04T12:00:00Z").AddDays(-1));
        var back = Current(Sync(client));

        // Ids rise by one a week: the week of 28 December 2026 has 156 and the week of 4 January
        // 2027 has 157. Theme and reward variant change along with it.
        Assert.Equal(("event-156", 1, 1), (first.Id, first.Theme, first.Variant));
        Assert.Equal(("event-157", 2, 2), (next.Id, next.Theme, next.Variant));
        Assert.Equal("event-157", again.Id);
        Assert.Equal(first.Id, back.Id);
        // 259200 seconds are three days.
        Assert.Equal(259200, next.EliteLimit);
    }

    [Fact]
    public void A_fresh_backend_behind_a_client_that_synced_later_still_delivers_the_weeks_it_stores_now()
    {
        _world.Loop.Clock.SetNow(Time("2027-01-06T12:00:00Z"));
        var client = _world.Client();
        Sync(client);
        // Another device's backend state, shared folder: a week earlier nothing was stored for the earlier week yet.
        _world.Loop.Clock.SetNow(Time("2026-12-29T12:00:00Z"));

        // The client's last sync is now eight days ahead of the clock. An answer limited to
        // changes after that time would leave out the week the backend stores only now.
        var events = Sync(client);

        Assert.Equal("event-156", Current(events).Id);
    }

    [Fact]
    public void The_retired_seed_event_is_deleted_from_a_client_that_holds_it()
    {
        _world.Loop.Clock.SetNow(Time("2026-12-30T12:00:00Z"));
        // With the calendar off, the feed holds just the item put in by hand, and the client can
        // take it in as an ordinary event.
        _world.Backend.Events.IsCalendarOn = false;
        _world.Backend.PutItem("events", EventsFeed.RetiredSeedEventId,
            """{"groupName":"EventCities","announcedAt":"2030-01-01T00:00:00Z","startAt":"2030-01-02T00:00:00Z","endAt":"2099-01-09T00:00:00Z","appearance":{"theme":"harbour"}}""");
        var client = _world.Client();
        // The client has to hold the event first; otherwise its absence at the end would prove no
        // deletion.
        Assert.Contains(Sync(client), e => e.Id == EventsFeed.RetiredSeedEventId);

        // Moves the clock on, so the deletion does not fall on the same moment as the client's
        // first sync.
        _world.Loop.Step(TimeSpan.FromSeconds(1));
        _world.Backend.Events.IsCalendarOn = true;
        var events = Sync(client);

        Assert.DoesNotContain(events, e => e.Id == EventsFeed.RetiredSeedEventId);
        Assert.Equal("event-156", Current(events).Id);
    }

    [Fact]
    public void Switched_off_the_calendar_serves_only_what_was_put_in_and_shifted_it_serves_another_week()
    {
        _world.Loop.Clock.SetNow(Time("2026-12-30T12:00:00Z"));
        _world.Backend.Events.IsCalendarOn = false;
        Assert.Empty(Sync(_world.Client()));

        _world.Backend.Events.IsCalendarOn = true;
        // Seven days turn 30 December into 6 January for the calendar, so the feed offers event
        // 157 and no longer 156, while the clock itself stays put.
        _world.Backend.Events.CalendarShift = TimeSpan.FromDays(7);
        var shifted = Sync(_world.Client("device-2", new()));

        Assert.Contains(shifted, e => e.Id == "event-157");
        Assert.DoesNotContain(shifted, e => e.Id == "event-156");
    }

    /// <summary>
    /// The end date is midnight at the start of that day, so the day itself is outside the sale:
    /// Christmas runs through 27 December, and Black Friday 2026 through Monday 30 November.
    /// </summary>
    [Theory]
    [InlineData("2026-11-27", "2026-12-01", "shop-blackfriday-2026")]
    [InlineData("2027-11-26", "2027-11-30", "shop-blackfriday-2027")]
    [InlineData("2026-12-12", "2026-12-28", "shop-christmas-2026")]
    public void Themed_sales_fall_on_their_dates(string start, string end, string id)
    {
        // Asks for the day before the start, so the sale must be listed ahead of time; First
        // throws when it is not.
        var sale = EventCalendar.Sales(Time(start).AddDays(-1)).First(s => s.Id == id);

        Assert.Equal((Time(start), Time(end)), (sale.StartAt, sale.EndAt));
    }

    [Fact]
    public void A_weekend_sale_runs_from_friday_to_the_end_of_sunday_so_no_monday_greets_with_it()
    {
        // The same sale is returned for several days, so the sixty daily answers are reduced to
        // one per id.
        var generic = Enumerable.Range(0, 60).Select(d => Time("2026-12-28").AddDays(d))
            .SelectMany(EventCalendar.Sales).Where(s => s.Id.StartsWith("shop-generic-", StringComparison.Ordinal)).DistinctBy(s => s.Id).ToList();

        Assert.NotEmpty(generic);
        // Friday to Monday in exactly three days rules out a sale that reaches into Monday by even
        // an hour more than it starts into Friday.
        Assert.All(generic, s => Assert.Equal(
            (DayOfWeek.Friday, DayOfWeek.Monday, TimeSpan.FromDays(3)), (s.StartAt.DayOfWeek, s.EndAt.DayOfWeek, s.EndAt - s.StartAt)));
        Assert.DoesNotContain(EventCalendar.Sales(Time("2027-01-04T09:00:00Z")), s => s.StartAt <= Time("2027-01-04T09:00:00Z"));
    }

    [Fact]
    public void Over_years_every_fourteen_days_hold_a_sale_and_no_two_sales_overlap()
    {
        // Keyed by id, so a sale returned on many days is stored once and is not later compared
        // with itself.
        var sales = new Dictionary<string, CalendarOccurrence>();
        for (var day = Time("2024-01-01"); day < Time("2031-01-01"); day = day.AddDays(1))
        {
            foreach (var sale in EventCalendar.Sales(day))
                sales[sale.Id] = sale;
        }

        var ordered = sales.Values.OrderBy(s => s.StartAt).ToList();
        for (var i = 1; i < ordered.Count; i++)
        {
            // In start order, comparing neighbours is enough: if each sale ends before the next
            // begins, no two overlap. One may begin at the very moment another ends.
            Assert.True(ordered[i - 1].EndAt <= ordered[i].StartAt, $"{ordered[i - 1].Id} overlaps {ordered[i].Id}");
            // The gap runs from one end to the next start and must stay under fourteen days, so no
            // window of that length fits between two sales.
            Assert.True(ordered[i].StartAt - ordered[i - 1].EndAt < TimeSpan.FromDays(14), $"no sale between {ordered[i - 1].Id} and {ordered[i].Id}");
        }

        Assert.All(ordered, s => Assert.Equal(s.StartAt, s.AnnouncedAt));
    }

    /// <summary>
    /// Logs in, syncs and returns everything the client holds afterwards, not just what this sync
    /// brought. Both steps must succeed, so a failed call is not mistaken for an empty calendar.
    /// </summary>
    private List<FeedEvent> Sync(KeelsonAPI client)
    {
        Assert.True(_world.Run(client.Account!.AuthenticateWithDevice(null, true)).IsSuccess);
        Assert.True(_world.Run(client.RemoteEvents!.TrySyncNow()).IsSuccess);
        return [.. client.RemoteEvents.Items.Select(FeedEvent.Of)];
    }

    private FeedEvent Current(List<FeedEvent> events)
    {
        var now = _world.Loop.Clock.Now.UtcDateTime;
        // Single throws both when no city is on and when two are, so each use also checks that
        // there is exactly one.
        return events.Single(e => e.Group == "EventCities" && e.AnnouncedAt <= now && now < e.EndAt);
    }

    /// <summary>
    /// Texts without a zone are taken as UTC, so "2026-11-27" is midnight UTC whatever zone the
    /// test machine is in.
    /// </summary>
    private static DateTime Time(string text) =>
        DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal);

    /// <summary>
    /// The number properties read the appearance only when asked and throw if the name is missing.
    /// An event with another appearance, like the retired one with just "theme", can therefore be
    /// held and found by id.
    /// </summary>
    private sealed record FeedEvent(string Id, string? Group, DateTime AnnouncedAt, DateTime StartAt, DateTime EndAt, JsonElement Appearance)
    {
        public int Theme => Appearance.GetProperty("Theme").GetInt32();

        public int Variant => Appearance.GetProperty("RewardVariant").GetInt32();

        public int EliteLimit => Appearance.GetProperty("EliteBadgeTimeLimitSeconds").GetInt32();

        public static FeedEvent Of(RemoteDataItem item)
        {
            var content = item.ContentAs<EventContentDto>();
            // Times are brought to UTC because DateTime comparisons ignore the kind. An item
            // without an appearance makes this throw.
            return new FeedEvent(item.Id, content.GroupName, content.AnnouncedAt.ToUniversalTime(), content.StartAt.ToUniversalTime(),
                content.EndAt.ToUniversalTime(), content.Appearance!.Value);
        }
    }
}
