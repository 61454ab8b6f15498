/*
 * Turns the arguments of a soak command into one seeded monkey session against a game driver and
 * prints the result as text. Run is the entry point: Parse either yields a full set of options or
 * null, and on null Problem walks the same arguments again to word the refusal. Otherwise the
 * monkey plays, and its report, with a few counters read from the monkey itself, is written out
 * line by line. The exit code is 2 for bad arguments, 1 when the report holds errors or stuck
 * entries, and 0 otherwise.
 */
using System.Diagnostics;
using System.Globalization;
using Pyrelane.Driver;

namespace Pyrelane.Playtest.Soak;

/// <summary>
/// The soak command: a monkey plays for some hours from a seed, then the run prints its figures as name and value
/// lines, and each fault with the step a run of the same seed reaches it in. A run stopped before a step prints each
/// move up to there.
/// </summary>
public static class SoakRun
{
    private const string Usage = "Usage: Pyrelane.Playtest soak --hours H --seed S [--stop-before STEP]";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (Parse(args) is not { } options)
        {
            error.WriteLine(Problem(args));
            return 2;
        }

        // Started before the driver is built, so wall_seconds covers its construction as well as
        // the play.
        var watch = Stopwatch.StartNew();
        // The partner's offer is served as to any player, so its widget, explainer and page come under the taps.
        using var game = new GameDriver(seed: options.Seed, partnerOffer: true);
        // The monkey gets the writer only when a stop step was given; a full run passes null. Game
        // and monkey share one seed, so that a replay needs just that number.
        var monkey = new SoakMonkey(game, options.Seed, options.StopBefore is null ? null : output);
        var report = monkey.Run(options.Hours, options.StopBefore);
        // Errors and stuck entries are merged in step order and cut at 20 lines; the errors and
        // stuck figures further down still count them all.
        foreach (var fault in report.Errors.Concat(report.Stuck).OrderBy(f => f.Step).Take(20))
            output.WriteLine($"fault at step {fault.Step} ({fault.PlaySeconds / 60:0.0} min): {fault.What}");
        if (report.Errors.Count > 0 || report.Stuck.Count > 0)
        {
            // Min is reached only when at least one list has an entry, as it would throw on an
            // empty sequence.
            var first = report.Errors.Concat(report.Stuck).Min(f => f.Step);
            output.WriteLine($"replay: soak --hours {Number(options.Hours)} --seed {options.Seed} --stop-before {first}");
        }

        output.WriteLine($"seed {report.Seed}");
        output.WriteLine($"hours {Number(report.Hours)}");
        output.WriteLine($"steps {report.Steps}");
        output.WriteLine($"errors {report.Errors.Count}");
        output.WriteLine($"stuck {report.Stuck.Count}");
        output.WriteLine($"captain_tabs {report.CaptainTabs}");
        output.WriteLine($"captain_presses {report.CaptainPresses}");
        output.WriteLine($"fire_emergency_bubble_taps {report.EmergencyBubbleTaps}");
        output.WriteLine($"fire_emergency_fights {report.EmergencyFights}");
        // This count and gem_questions come from the monkey, not the report, so they must be read
        // after its Run has returned.
        output.WriteLine($"language_changes {monkey.LanguageChanges}");
        output.WriteLine($"gem_questions {monkey.GemQuestionsAnswered}");
        output.WriteLine($"bad_texts {report.BadTexts.Count}");
        foreach (var bad in report.BadTexts.Take(20))
            output.WriteLine($"bad_text at step {bad.Step} ({bad.PlaySeconds / 60:0.0} min): {bad.What}");
        output.WriteLine($"heap_growth_percent {report.HeapGrowthPercent.ToString("0.00", CultureInfo.InvariantCulture)}");
        output.WriteLine($"wall_seconds {watch.Elapsed.TotalSeconds.ToString("0", CultureInfo.InvariantCulture)}");
        monkey.Coverage.Print(output);
        // Bad texts are printed but do not change the exit code.
        return report.Errors.Count > 0 || report.Stuck.Count > 0 ? 1 : 0;
    }

    private sealed record Options(double Hours, int Seed, int? StopBefore);

    private static Options? Parse(IReadOnlyList<string> args)
    {
        double? hours = null;
        int? seed = null;
        int? stop = null;
        // Reads name and value in pairs. The bound leaves a last name without a value unread, and
        // the even count test after the loop rejects it.
        for (var i = 0; i + 1 < args.Count; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                // The null test in each guard makes a repeated option fall to the default case, as
                // does a value that does not parse or is out of range. Infinity and NaN can parse
                // as doubles, hence IsFinite.
                case "--hours" when hours is null && double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var h)
                    && double.IsFinite(h) && h > 0:
                    hours = h;
                    break;
                case "--seed" when seed is null && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s):
                    seed = s;
                    break;
                case "--stop-before" when stop is null && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
                    && n > 0:
                    stop = n;
                    break;
                default:
                    return null;
            }
        }

        return args.Count % 2 == 0 && hours is { } hh && seed is { } ss ? new(hh, ss, stop) : null;
    }

    /// <summary>The one line that says what was wrong with the arguments.</summary>
    private static string Problem(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i += 2)
        {
            var name = args[i];
            if (name is not ("--hours" or "--seed" or "--stop-before"))
                return $"soak does not know \"{name}\". {Usage}";
            if (i + 1 >= args.Count)
                return $"{name} needs a value. {Usage}";
            // Take(i) also covers earlier values, but those have already passed as numbers, so
            // only a repeated name can match.
            if (args.Take(i).Contains(name))
                return $"{name} is given twice. {Usage}";
            var value = args[i + 1];
            if (name == "--hours" && !(double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var h)
                && double.IsFinite(h) && h > 0))
                return $"--hours takes a positive number of hours, not \"{value}\". {Usage}";
            if (name == "--seed" && !int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                return $"--seed takes a whole number, not \"{value}\". {Usage}";
            if (name == "--stop-before" && !(int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0))
                return $"--stop-before takes a step number from 1, not \"{value}\". {Usage}";
        }

        // Reached when each pair given is valid but a required one is absent: "--hours 2" alone
        // passes the loop and ends here, as does an empty list.
        return $"soak needs both --hours and --seed. {Usage}";
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so 1.5 hours prints as "1.5" in the replay
    /// line, the form Parse reads.
    /// </summary>
    private static string Number(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
