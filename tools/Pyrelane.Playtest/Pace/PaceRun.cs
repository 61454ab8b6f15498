using System.Diagnostics;
using System.Globalization;
using Pyrelane.Driver;

namespace Pyrelane.Playtest.Pace;

/// <summary>The pace command: lets the bot play and prints its timeline, then the four figures the tables are tuned to.</summary>
public static class PaceRun
{
    /// <summary>Play hours after which the run stops even if the last station is not built.</summary>
    public const double DefaultPlayHours = 40;

    /// <summary>Noon of the last day of a season on the calendar, which turns every 28 days from the first Monday of 2024.</summary>
    private static readonly DateTimeOffset _seasonPlayerStart = new(2030, 1, 20, 12, 0, 0, TimeSpan.Zero);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var hours = DefaultPlayHours;
        if (args is ["--event"])
            return PaceEventRun.Run(output, error);
        PaceSeasonPlayer? season = null;
        var emergency = false;
        var plainPlayer = false;
        var seed = 12;
        var buyer = args.Contains("--buyer");
        if (buyer)
        {
            args = [.. args.Where(static a => a != "--buyer")];
            hours = BuyerPlayHours;
        }

        var hoursGiven = false;
        string? savegameTo = null;
        for (var i = 0; i < args.Count; i += 2)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            if (args[i] == "--emergency")
            {
                emergency = true;
                i--;
            }
            else if (args[i] == "--plain")
            {
                plainPlayer = true;
                i--;
            }
            else if (args[i] == "--play-hours" && value is not null)
            {
                hoursGiven = true;
                if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out hours) || hours <= 0)
                {
                    error.WriteLine($"--play-hours takes a positive number of hours, not \"{value}\"");
                    return 2;
                }
            }
            else if (args[i] == "--seed" && value is not null)
            {
                if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed))
                {
                    error.WriteLine($"--seed takes a whole number, not \"{value}\"");
                    return 2;
                }
            }
            else if (args[i] == "--savegame-to" && value is not null)
            {
                // The played device's data folder, kept after the run: the bench measures a late game from it.
                savegameTo = Path.GetFullPath(value);
                Directory.CreateDirectory(savegameTo);
            }
            else if (args[i] == "--season" && value is not null)
            {
                if (!Enum.TryParse<PaceSeasonPlayer>(value, ignoreCase: true, out var player) || !Enum.IsDefined(player))
                {
                    error.WriteLine($"--season takes regular, buyer or light, not \"{value}\"");
                    return 2;
                }

                season = player;
            }
            else
            {
                error.WriteLine("Usage: Pyrelane.Playtest pace [--play-hours H] [--seed S] [--season regular|buyer|light] [--savegame-to DIR] [--emergency] [--plain] [--buyer] | pace --event");
                return 2;
            }
        }

        if (emergency && !hoursGiven)
            hours = EmergencyPlayHours;

        // A paying player is measured against the same player who never pays, from the same seed. The two play side by
        // side; the plain player's log is kept and printed after the paying player's.
        PaceTimeline? plain = null;
        var plainLog = new StringWriter(CultureInfo.InvariantCulture);
        Task<PaceTimeline>? plainRun = null;
        if (buyer)
        {
            var log = TextWriter.Synchronized(plainLog);
            plainRun = Task.Run(() =>
            {
                using var plainGame = new GameDriver(seed: seed, pastIntroduction: false, partnerOffer: true);
                using var plainBot = new PaceBot(plainGame, log);
                return plainBot.Run(hours);
            });
            output.WriteLine("== the paying player");
        }

        var watch = Stopwatch.StartNew();
        // A season player starts the day before a season begins, so that the season after the unlock is not weeks away.
        using var game = new GameDriver(seed: seed, dataFolder: savegameTo, pastIntroduction: false, partnerOffer: true,
            startsAt: season is null ? null : _seasonPlayerStart);
        using var bot = new PaceBot(game, output, season, buyer) { PlaysOnForEmergency = emergency, Plain = plainPlayer };
        var timeline = bot.Run(hours);
        // The figures that look at the running game are read before the second computer's turn quits it.
        List<string> figures = [.. timeline.SummaryLines().Concat(bot.Analytics.SummaryLines()).Concat(bot.PartnerOffer.SummaryLines())
            .Concat(bot.Season?.SummaryLines() ?? [])];
        bot.CloudSave.RestoreOnSecondComputer(output, bot.ClearPanels);
        output.WriteLine();
        output.WriteLine($"played {timeline.PlaySeconds / 3600:0.0} h in {watch.Elapsed.TotalMinutes:0.0} min");
        output.WriteLine($"first expansion at {Minutes(timeline.FirstExpansionSeconds)} min; "
            + $"last station at {Hours(timeline.LastStationSeconds)} h");
        output.WriteLine($"early waits: median {timeline.MedianEarlyWait():0} s; "
            + $"longest wait in a later sitting {timeline.LongestLaterWait():0} s");
        foreach (var (station, rooms) in timeline.Bottlenecks)
            output.WriteLine($"bottlenecks of {station}: {string.Join(", ", rooms)}");
        foreach (var (station, profit) in timeline.LowestStaffedProfitPerMinute)
            output.WriteLine($"lowest profit of {station} once staffed: {profit:0.##}/min");
        foreach (var line in figures.Concat(bot.CloudSave.SummaryLines()))
            output.WriteLine(line);
        if (plainRun is not null)
        {
            plain = plainRun.GetAwaiter().GetResult();
            output.WriteLine("== the same player without buying");
            output.Write(plainLog.ToString());
            foreach (var line in plain.SummaryLines())
                output.WriteLine("without buying: " + line);
        }

        if (plain is not null)
        {
            output.WriteLine(BuyerFigure("buyer_capital_hours", timeline.CapitalSeconds, plain.CapitalSeconds));
            output.WriteLine(BuyerFigure("buyer_desert_hours", timeline.DesertSeconds, plain.DesertSeconds));
        }
        var errors = game.Console.Errors.ToList();
        foreach (var line in errors.Take(20))
            error.WriteLine("game error: " + line);
        return 0;
    }

    /// <summary>
    /// Play hours after which the emergency player stops even short of the top difficulty: it plays on after the last
    /// station, and the top comes one medal a day, about two weeks of days after the first fight.
    /// </summary>
    public const double EmergencyPlayHours = 70;

    /// <summary>Play hours after which a paying player's run, and the plain one it is measured against, stop: the desert comes before.</summary>
    public const double BuyerPlayHours = 8;

    /// <summary>When the paying player got there, and how much sooner than the player who never pays, in percent.</summary>
    private static string BuyerFigure(string name, double? paying, double? plain) =>
        paying is { } p && plain is { } q && q > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{name} {p / 3600:0.0} ({(1 - (p / q)) * 100:0.0} % sooner than {q / 3600:0.0} without buying)")
            : $"{name} {Hours(paying)} (without buying {Hours(plain)})";

    private static string Minutes(double? seconds) => seconds is { } s ? (s / 60).ToString("0.0", CultureInfo.InvariantCulture) : "never";

    private static string Hours(double? seconds) => seconds is { } s ? (s / 3600).ToString("0.0", CultureInfo.InvariantCulture) : "never";
}
