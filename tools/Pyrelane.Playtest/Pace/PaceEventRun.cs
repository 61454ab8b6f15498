using System.Diagnostics;
using System.Globalization;
using Pyrelane.Driver;

namespace Pyrelane.Playtest.Pace;

/// <summary>
/// The event pace: the bot joins an event town as the event starts and plays it with its own rhythm, then once more
/// as a casual player of four sittings a day, and prints when the milestones, stations and badges came.
/// </summary>
public static class PaceEventRun
{
    /// <summary>Monday 4 January 2027: the week's event town opens two hours after midnight.</summary>
    public static readonly DateTimeOffset EventStart = new(2027, 1, 4, 2, 0, 0, TimeSpan.Zero);

    /// <summary>A casual player's time away: four sittings a day.</summary>
    public static readonly TimeSpan CasualAway = TimeSpan.FromHours(6) - TimeSpan.FromSeconds(PaceBot.SittingSeconds);

    public static int Run(TextWriter output, TextWriter error)
    {
        var watch = Stopwatch.StartNew();
        var regular = Play(PaceBot.Away, casual: false, output, error);
        output.WriteLine();
        output.WriteLine("-- the casual player, four sittings a day");
        var casual = Play(CasualAway, casual: true, output, error);
        output.WriteLine();
        output.WriteLine($"played the event twice in {watch.Elapsed.TotalMinutes:0.0} min");
        output.WriteLine($"event_first_milestone_min {Figure(regular.FirstMilestoneSeconds, 60)}");
        output.WriteLine($"event_station2_h {Figure(regular.Station2Seconds, 3600)}");
        output.WriteLine($"event_station3_h {Figure(regular.Station3Seconds, 3600)}");
        output.WriteLine($"event_gold_h {Figure(regular.GoldSeconds, 3600)}");
        output.WriteLine($"event_elite_h {Figure(regular.EliteSeconds, 3600)}");
        output.WriteLine(regular.LongestWaitAfterFirstDay is { } late
            ? $"event_longest_wait_s {late:0}"
            : $"event_longest_wait_s none after the first day: the run ended at {regular.EndedSeconds / 3600:0.0} h; longest wait of the run {regular.LongestWait:0} s");
        output.WriteLine($"event_gold_h_casual {Figure(casual.GoldSeconds, 3600)}");
        return 0;
    }

    private static PaceEventTimeline Play(TimeSpan away, bool casual, TextWriter output, TextWriter error)
    {
        using var game = new GameDriver(seed: 12, startsAt: EventStart);
        EventCityPlay.OpenTheFeature(game);
        EventCityPlay.EnterTheEvent(game);
        using var bot = new PaceBot(game, output);
        var timeline = bot.RunEvent(away, stopAtGold: casual);
        foreach (var line in game.Console.Errors.Take(20))
            error.WriteLine("game error: " + line);
        return timeline;
    }

    private static string Figure(double? seconds, double unit) =>
        seconds is { } s ? (s / unit).ToString("0.0", CultureInfo.InvariantCulture) : "never";
}
