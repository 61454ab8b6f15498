using System.Globalization;
using System.Text.Json.Nodes;

namespace Pyrelane.StandIns.Backend;

/// <summary>
/// The rolling schedule of timed events the local backend serves: an event city every week, a season every four
/// weeks and the shop's sales, all counted from Monday 2024-01-01 00:00 UTC and computed for the instant asked, so a
/// game on any date, years ahead or with its clock set back, finds its current and next events. Each occurrence has an
/// id of its own, derived from its place in the schedule, so an id names one occurrence for good.
/// </summary>
public sealed class EventCalendar
{
    /// <summary>The day every count of weeks starts from, a Monday.</summary>
    public static readonly DateTime Epoch = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public const string EventCitiesGroup = "EventCities";
    public const string SeasonPassesGroup = "SeasonPasses";
    public const string ShopEventsGroup = "ShopEvents";

    /// <summary>How long after joining an event city its elite milestone still counts.</summary>
    public const int EliteBadgeTimeLimitSeconds = 259200;

    private const int _blackFridayTheme = 1;
    private const int _christmasTheme = 3;
    private const int _genericTheme = 4;
    private static readonly TimeSpan _week = TimeSpan.FromDays(7);
    private static readonly TimeSpan _season = TimeSpan.FromDays(28);
    private static readonly TimeSpan _fortnight = TimeSpan.FromDays(14);
    private static readonly TimeSpan _eventCityLead = TimeSpan.FromHours(2);

    /// <summary>Every occurrence the feed holds at <paramref name="now"/>, in group order.</summary>
    public static IReadOnlyList<CalendarOccurrence> At(DateTime now)
    {
        now = now.ToUniversalTime();
        var occurrences = new List<CalendarOccurrence>();
        var week = FloorDiv(now - Epoch, _week);
        for (var k = week; k <= week + 2; k++)
            occurrences.Add(EventCity(k));
        var season = FloorDiv(now - Epoch, _season);
        for (var s = season; s <= season + 1; s++)
            occurrences.Add(Season(s));
        occurrences.AddRange(Sales(now));
        return occurrences;
    }

    /// <summary>Whether an item id is one this schedule makes, so it is served only while in the feed.</summary>
    public static bool Owns(string id) =>
        id.StartsWith("event-", StringComparison.Ordinal) && IsNumber(id["event-".Length..])
        || id.StartsWith("season-", StringComparison.Ordinal) && IsNumber(id["season-".Length..])
        || id.StartsWith("shop-", StringComparison.Ordinal) && id.LastIndexOf('-') is var dash and > 5 && IsNumber(id[(dash + 1)..]);

    /// <summary>The event city of week <paramref name="k"/>: announced at its Monday, running two hours later to the next Monday.</summary>
    public static CalendarOccurrence EventCity(long k)
    {
        var announced = Epoch + (_week * k);
        return new CalendarOccurrence(
            Id("event-", k), EventCitiesGroup, announced, announced + _eventCityLead, announced + _week,
            new JsonObject
            {
                ["Theme"] = 1 + Mod(k, 2),
                ["RewardVariant"] = 1 + Mod(k, 3),
                ["EliteBadgeTimeLimitSeconds"] = EliteBadgeTimeLimitSeconds,
            });
    }

    /// <summary>Season <paramref name="s"/>: from its start to the second before the next season starts.</summary>
    public static CalendarOccurrence Season(long s)
    {
        var start = Epoch + (_season * s);
        return new CalendarOccurrence(
            Id("season-", s), SeasonPassesGroup, start, start, start + _season - TimeSpan.FromSeconds(1),
            new JsonObject { ["SeasonNumber"] = Math.Max(1, s + 1), ["RewardVariant"] = 1 });
    }

    /// <summary>
    /// The sale running at <paramref name="now"/>, if any, and the two after it. Black Friday runs four days from the
    /// Friday after the fourth Thursday of November, Christmas from 12 to 27 December, and a generic sale, the weekend
    /// sale, from Friday to the end of Sunday every second week, unless it would overlap one of the two.
    /// </summary>
    public static IReadOnlyList<CalendarOccurrence> Sales(DateTime now)
    {
        now = now.ToUniversalTime();
        var year = now.Year;
        var themed = new List<CalendarOccurrence>();
        for (var y = year - 1; y <= year + 1; y++)
        {
            themed.Add(BlackFriday(y));
            themed.Add(Christmas(y));
        }

        var sales = new List<CalendarOccurrence>(themed);
        var first = FloorDiv(now - Epoch, _fortnight) - 1;
        for (var k = first; k <= first + 30; k++)
        {
            var generic = Generic(k);
            if (!themed.Any(t => t.StartAt < generic.EndAt && generic.StartAt < t.EndAt))
                sales.Add(generic);
        }

        return [.. sales.Where(s => s.EndAt > now).OrderBy(s => s.StartAt).Take(3)];
    }

    private static CalendarOccurrence Generic(long k)
    {
        var start = Epoch + (_fortnight * k) + TimeSpan.FromDays(4);
        return Sale(Id("shop-generic-", k), _genericTheme, start, start + TimeSpan.FromDays(3));
    }

    private static CalendarOccurrence BlackFriday(int year)
    {
        var first = new DateTime(year, 11, 1, 0, 0, 0, DateTimeKind.Utc);
        var firstThursday = first.AddDays(((int)DayOfWeek.Thursday - (int)first.DayOfWeek + 7) % 7);
        var start = firstThursday.AddDays(22);
        return Sale("shop-blackfriday-" + year.ToString(CultureInfo.InvariantCulture), _blackFridayTheme, start, start.AddDays(4));
    }

    private static CalendarOccurrence Christmas(int year)
    {
        var start = new DateTime(year, 12, 12, 0, 0, 0, DateTimeKind.Utc);
        return Sale("shop-christmas-" + year.ToString(CultureInfo.InvariantCulture), _christmasTheme, start, start.AddDays(16));
    }

    private static CalendarOccurrence Sale(string id, int theme, DateTime start, DateTime end) =>
        new(id, ShopEventsGroup, start, start, end, new JsonObject { ["Theme"] = theme });

    private static string Id(string prefix, long index) => prefix + index.ToString(CultureInfo.InvariantCulture);

    private static bool IsNumber(string text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    private static long FloorDiv(TimeSpan span, TimeSpan unit)
    {
        var quotient = span.Ticks / unit.Ticks;
        return span.Ticks % unit.Ticks < 0 ? quotient - 1 : quotient;
    }

    private static long Mod(long value, long divisor) => ((value % divisor) + divisor) % divisor;
}
