using System.Globalization;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireEmergency.Data;

namespace Pyrelane.Playtest.Pace;

/// <summary>One thing the bot did, at a moment of play.</summary>
public sealed record PaceEvent(double PlaySeconds, int Sitting, string City, string What, double Cost, double WaitSeconds);

/// <summary>What a pace run measured: every purchase with the wait before it, and when the milestones came.</summary>
public sealed class PaceTimeline
{
    private readonly List<PaceEvent> _events = [];
    private readonly Dictionary<int, double> _tails = [];

    /// <summary>Each city's full pots, one a local day, with the play seconds each filled at.</summary>
    private readonly Dictionary<CityId, SortedDictionary<DateTime, double>> _catPots = [];

    public IReadOnlyList<PaceEvent> Events => _events;

    /// <summary>Play seconds at which the first room expansion was bought.</summary>
    public double? FirstExpansionSeconds { get; set; }

    public double? Station2Seconds { get; set; }

    public double? CapitalSeconds { get; set; }

    public double? DesertSeconds { get; set; }

    public double? LastStationSeconds { get; set; }

    /// <summary>Play seconds at which the player first stood in an event town.</summary>
    public double? EventFirstJoinSeconds { get; set; }

    /// <summary>Play seconds at which the season pass opened.</summary>
    public double? SeasonUnlockSeconds { get; set; }

    /// <summary>Play seconds at which the captain lesson began.</summary>
    public double? CaptainLessonSeconds { get; set; }

    /// <summary>How much more the first station earned right after the captain lesson than right before it.</summary>
    public double? Captain1ProfitGainPercent { get; set; }

    /// <summary>How much more the city earned after ten hours with its captains than with every captain factor at 1.</summary>
    public double? CaptainProfitPercent { get; set; }

    /// <summary>Play seconds at which each city took part in the cat rescue.</summary>
    public Dictionary<CityId, double> CatUnlockByCity { get; } = [];

    /// <summary>Play seconds at which the bot first bought a chest for gems.</summary>
    public double? FirstBoughtChestSeconds { get; set; }

    /// <summary>The captains owned after ten hours of play.</summary>
    public int? CaptainsOwnedAt10Hours { get; set; }

    /// <summary>Notes the local day's full pot of <paramref name="city"/>; false if that day's was noted already.</summary>
    public bool NoteCatPot(CityId city, DateTime localDay, double playSeconds)
    {
        if (!_catPots.TryGetValue(city, out var pots))
            _catPots[city] = pots = [];
        return pots.TryAdd(localDay, playSeconds);
    }

    /// <summary>Play seconds from a city's joining the cat rescue to its first full pot; none while it filled none.</summary>
    private double? CatFillSeconds(CityId city) =>
        _catPots.TryGetValue(city, out var pots) ? pots.Values.First() - CatUnlockByCity[city] : null;

    /// <summary>The first city's first pot, the one a new player meets, with every city's first pot beside it.</summary>
    private string CatFill() =>
        $"cat_fill_min {Figure(CatFillSeconds(CityId.IdleCity), 60)} (" + string.Join(", ", CatUnlockByCity.OrderBy(static c => c.Value)
            .Select(c => $"{c.Key} {Figure(CatFillSeconds(c.Key), 60)}")) + ")";

    /// <summary>Per city: when it joined the rescue, how long its first pot took and how many it filled.</summary>
    private string CatRescueByCity() =>
        "cat_rescue_by_city " + (CatUnlockByCity.Count == 0 ? "not reached" : string.Join(", ", CatUnlockByCity.OrderBy(static c => c.Value).Select(c =>
            _catPots.TryGetValue(c.Key, out var pots)
                ? string.Create(CultureInfo.InvariantCulture, $"{c.Key} joined {c.Value / 60:0.0} min, first pot {(pots.Values.First() - c.Value) / 60:0.0} min, pots {pots.Count}")
                : string.Create(CultureInfo.InvariantCulture, $"{c.Key} joined {c.Value / 60:0.0} min, no pot"))));

    /// <summary>When the fire emergency first opened to the bot, in play seconds.</summary>
    public double? FireEmergencyUnlockSeconds { get; set; }

    /// <summary>Fire-emergency levels won, by UTC day.</summary>
    public Dictionary<DateTime, int> FireEmergencyWinsByDay { get; } = [];

    public int FireEmergencyDefeatsFirstWeek { get; private set; }

    private DateTime? _firstFireEmergencyDay;

    /// <summary>Whether the fire-emergency lesson was done by the run's end.</summary>
    public bool FireEmergencyTutorialDone { get; set; }

    /// <summary>Days from the first fought emergency to the first day at the top difficulty.</summary>
    public int? FireEmergencyDaysToTopDifficulty { get; private set; }

    public int FireEmergencyChestsWon { get; set; }

    /// <summary>Street events the bot tapped.</summary>
    public int StreetEventsTapped { get; set; }

    public int FireEmergencyChestsDiscarded { get; set; }

    /// <summary>Running chests whose time the bot bought with gems to make room in full slots.</summary>
    public int FireEmergencyChestSkips { get; set; }

    /// <summary>Fire emergencies fought with every chest slot taken and no gems to make room.</summary>
    public int FireEmergencyFightsWithFullSlots { get; set; }

    /// <summary>Levels left for a later sitting because the lobby said their chest would be lost.</summary>
    public int FireEmergencyLevelsPutOff { get; set; }

    /// <summary>Looks at which the fire-emergency bubble did not take a tap though no panel stood open.</summary>
    public int FireEmergencyBubbleCovered { get; set; }

    /// <summary>The dangers of the day's first and last level as each difficulty is first met.</summary>
    public SortedDictionary<int, (FireEmergencyDangerType First, FireEmergencyDangerType Last)> FireEmergencyDangersOnReaching { get; } = [];

    /// <summary>Notes the dangers of the first and last level the first time a difficulty is fought.</summary>
    public void NoteFireEmergencyDangers(int difficulty, FireEmergencyDangerType first, FireEmergencyDangerType last) =>
        FireEmergencyDangersOnReaching.TryAdd(difficulty, (first, last));

    /// <summary>The resolve-emergency tasks the HUD offered while the fire emergency was still locked, by task.</summary>
    public HashSet<string> ResolveTasksWhileLocked { get; } = [];

    /// <summary>Notes the day's difficulty; the first day at the top counts from the first fought day.</summary>
    public void NoteFireEmergencyDifficulty(DateTime day, bool atTop)
    {
        if (atTop && _firstFireEmergencyDay is { } first && FireEmergencyDaysToTopDifficulty is null)
            FireEmergencyDaysToTopDifficulty = (int)(day - first).TotalDays;
    }

    /// <summary>Counts one fought level on its UTC day.</summary>
    public void NoteFireEmergency(DateTime day, bool won)
    {
        _firstFireEmergencyDay ??= day;
        FireEmergencyWinsByDay[day] = FireEmergencyWinsByDay.GetValueOrDefault(day) + (won ? 1 : 0);
        if (!won && day < _firstFireEmergencyDay.Value.AddDays(7))
            FireEmergencyDefeatsFirstWeek++;
    }

    /// <summary>Play seconds the run lasted.</summary>
    public double PlaySeconds { get; set; }

    /// <summary>The rooms that held each station's bottleneck at some decision, by city and station.</summary>
    public Dictionary<string, HashSet<string>> Bottlenecks { get; } = [];

    /// <summary>The lowest profit per minute seen in each station once staffed, by city and station.</summary>
    public Dictionary<string, double> LowestStaffedProfitPerMinute { get; } = [];

    public void Add(PaceEvent e) => _events.Add(e);

    /// <summary>Notes how long a sitting ended without a purchase, so a sitting spent only waiting counts as a wait.</summary>
    public void SittingEnded(int sitting, double waitSeconds) => _tails[sitting] = waitSeconds;

    /// <summary>The waits before each purchase in the first sitting's first <paramref name="seconds"/> of play.</summary>
    public IReadOnlyList<double> EarlyWaits(double seconds = 1200) =>
        [.. _events.Where(e => e.Sitting == 1 && e.PlaySeconds <= seconds).Select(e => e.WaitSeconds)];

    /// <summary>The longest wait in the first sitting, the time from its last purchase to its end included.</summary>
    public double LongestEarlyWait(double seconds = 1200) => EarlyWaits(seconds).Append(_tails.GetValueOrDefault(1)).Max();

    public double MedianEarlyWait(double seconds = 1200)
    {
        var waits = EarlyWaits(seconds).Order().ToArray();
        return waits.Length == 0 ? double.PositiveInfinity
            : waits.Length % 2 == 1 ? waits[waits.Length / 2] : (waits[(waits.Length / 2) - 1] + waits[waits.Length / 2]) / 2;
    }

    /// <summary>The longest wait in any sitting after the first.</summary>
    public double LongestLaterWait() =>
        _events.Where(e => e.Sitting > 1).Select(e => e.WaitSeconds)
            .Concat(_tails.Where(t => t.Key > 1).Select(t => t.Value))
            .DefaultIfEmpty(0)
            .Max();

    /// <summary>Play seconds at which the bot first bought instant cash.</summary>
    public double? FirstInstantCashSeconds { get; private set; }

    private int _instantCashPacks10Hours;

    /// <summary>Per city (each counts in its own cash): instant cash bought and all cash gained in the first 10 hours.</summary>
    private readonly Dictionary<string, (double InstantCash, double Cash)> _cash10Hours = [];

    /// <summary>Per city: the seconds of the first 10 hours played there.</summary>
    private readonly Dictionary<string, double> _seconds10Hours = [];

    /// <summary>Notes the play from <paramref name="from"/> to <paramref name="to"/> seconds as played in <paramref name="city"/>.</summary>
    public void Played(string city, double from, double to)
    {
        var end = Math.Min(to, 10 * 3600);
        if (end > from)
            _seconds10Hours[city] = _seconds10Hours.GetValueOrDefault(city) + end - from;
    }

    public void InstantCashBought(double playSeconds, string city, double amount)
    {
        FirstInstantCashSeconds ??= playSeconds;
        if (playSeconds > 10 * 3600)
            return;
        _instantCashPacks10Hours++;
        var (bought, cash) = _cash10Hours.GetValueOrDefault(city);
        _cash10Hours[city] = (bought + amount, cash);
    }

    /// <summary>Cash the city gained by any means, instant cash included.</summary>
    public void CashReceived(double playSeconds, string city, double amount)
    {
        if (playSeconds > 10 * 3600)
            return;
        var (bought, cash) = _cash10Hours.GetValueOrDefault(city);
        _cash10Hours[city] = (bought, cash + amount);
    }

    /// <summary>
    /// The share instant cash has in the cash of the first 10 hours. The cities' cash is not one currency, so each city's
    /// share in its own cash counts for the hours of the ten played there: an hour in the desert weighs as much as one in
    /// the first city, and a city passed through in minutes no more than those minutes.
    /// </summary>
    private string InstantCashShare()
    {
        var played = _cash10Hours.Where(c => c.Value.Cash > 0 && _seconds10Hours.GetValueOrDefault(c.Key) > 0)
            .Select(c => (City: c.Key, Percent: 100 * c.Value.InstantCash / c.Value.Cash, Hours: _seconds10Hours[c.Key] / 3600))
            .ToList();
        if (played.Count == 0)
            return "instant_cash_share_percent not reached";
        var share = played.Sum(static c => c.Percent * c.Hours) / played.Sum(static c => c.Hours);
        return string.Create(CultureInfo.InvariantCulture,
            $"instant_cash_share_percent {share:0.0} ({string.Join(", ", played.Select(static c => string.Create(CultureInfo.InvariantCulture, $"{c.City} {c.Percent:0.0} over {c.Hours:0.0} h")))})");
    }

    /// <summary>The closing lines; a milestone not reached reads "not reached".</summary>
    public IEnumerable<string> SummaryLines()
    {
        yield return $"station2_minutes {Figure(Station2Seconds, 60)}";
        yield return $"capital_hours {Figure(CapitalSeconds, 3600)}";
        yield return $"desert_hours {Figure(DesertSeconds, 3600)}";
        yield return $"longest_early_wait_s {LongestEarlyWait():0}";
        yield return $"cat_unlock_min {Figure(CatUnlockByCity.Count == 0 ? null : CatUnlockByCity.Values.Min(), 60)}";
        yield return CatFill();
        yield return CatRescueByCity();
        yield return $"street_events_tapped {StreetEventsTapped}";
        yield return $"captain_lesson_minutes {Figure(CaptainLessonSeconds, 60)}";
        yield return $"captain1_profit_gain_percent {Figure(Captain1ProfitGainPercent, 1)}";
        yield return $"first_bought_chest_hours {Figure(FirstBoughtChestSeconds, 3600)}";
        yield return $"captain_profit_percent {Figure(CaptainProfitPercent, 1)}";
        yield return $"captains_owned_10h {(CaptainsOwnedAt10Hours is { } owned ? owned.ToString(System.Globalization.CultureInfo.InvariantCulture) : "not reached")}";
        yield return $"fe_unlock_h {Figure(FireEmergencyUnlockSeconds, 3600)}";
        yield return $"event_first_join_h {Figure(EventFirstJoinSeconds, 3600)}";
        yield return $"season_unlock_hours {Figure(SeasonUnlockSeconds, 3600)}";
        yield return FireEmergencyWinsByDay.Count == 0 ? "fe_levels_won_per_day not reached"
            : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"fe_levels_won_per_day {FireEmergencyWinsByDay.Values.Average():0.0}");
        if (_firstFireEmergencyDay is { } first)
            yield return "fe_levels_won_first_week " + string.Join(' ', Enumerable.Range(0, 7).Select(d => FireEmergencyWinsByDay.GetValueOrDefault(first.AddDays(d))));
        yield return $"fe_defeats_first_week {FireEmergencyDefeatsFirstWeek}";
        yield return "fe_danger_on_reaching " + string.Join(", ", FireEmergencyDangersOnReaching.Select(static d => $"{d.Key}: {d.Value.First}-{d.Value.Last}"));
        yield return $"fe_bubble_covered_without_panel {FireEmergencyBubbleCovered}";
        yield return $"fe_tutorial_done {(FireEmergencyTutorialDone ? 1 : 0)}";
        yield return $"fe_days_to_top_difficulty {(FireEmergencyDaysToTopDifficulty is { } days ? days.ToString(System.Globalization.CultureInfo.InvariantCulture) : "not reached")}";
        yield return FireEmergencyChestsWon == 0 ? "fe_chests_discarded_share not reached"
            : string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"fe_chests_discarded_share {(double)FireEmergencyChestsDiscarded / FireEmergencyChestsWon:0.00} ({FireEmergencyChestsDiscarded} of {FireEmergencyChestsWon})");
        yield return $"fe_chest_skips {FireEmergencyChestSkips}";
        yield return $"fe_fights_with_full_slots {FireEmergencyFightsWithFullSlots}";
        yield return $"fe_levels_put_off {FireEmergencyLevelsPutOff}";
        yield return $"fe_resolve_task_while_locked {ResolveTasksWhileLocked.Count}";
        yield return $"first_instant_cash_minutes {Figure(FirstInstantCashSeconds, 60)}";
        yield return $"instant_cash_packs_10h {_instantCashPacks10Hours}";
        yield return InstantCashShare();
    }

    private static string Figure(double? seconds, double unit) =>
        seconds is { } s ? (s / unit).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) : "not reached";
}
