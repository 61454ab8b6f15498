using System.Globalization;
using System.Text.RegularExpressions;
using Pyrelane.Playtest.Kill;

namespace Pyrelane.Playtest.Bench;

/// <summary>How long the real program takes from its process start to a playable city, and the most memory it held.</summary>
public sealed record StartFigures(double Seconds, double PeakMiB);

/// <summary>
/// Starts the published desktop program on a data folder whose savegame is the built-up capital, and reads from its log
/// when the city became playable; the program then plays on for a while before its peak memory is read.
/// </summary>
public static partial class BenchStart
{
    private static readonly TimeSpan _limit = TimeSpan.FromSeconds(90);

    /// <summary>
    /// Answers a first start's questions in <paramref name="data"/> with <paramref name="program"/>, the one measured
    /// after (its start is the quicker on a loaded machine), then puts the savegame files from
    /// <paramref name="savegameFolder"/> in place of the new player's; false, with the reason written, when it cannot.
    /// </summary>
    public static bool Prepare(string program, string data, string savegameFolder, TextWriter errors)
    {
        if (!FirstStart.Play(data, TextWriter.Null, errors, program))
            return false;
        Replace(data, savegameFolder);
        return true;
    }

    /// <summary>Puts the savegame files from <paramref name="savegameFolder"/> in place of those in <paramref name="data"/>.</summary>
    public static void Replace(string data, string savegameFolder)
    {
        var target = Path.Combine(data, "savegame");
        foreach (var file in Directory.GetFiles(savegameFolder))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
    }

    /// <summary>One start of <paramref name="program"/> on a prepared <paramref name="data"/> folder, or null with the reason written.</summary>
    public static StartFigures? Once(string program, string data, TimeSpan playing, TextWriter errors, TextWriter? profile = null)
    {
        using var game = profile is null ? GameProcess.StartProgram(program, data) : GameProcess.StartProgram(program, data, "--profile-start");
        var started = game.StartTime;
        if (!game.WaitFor(() => ReadyAt(game.Log()) is not null, _limit))
        {
            errors.WriteLine($"bench: the program never said its city was ready; its log ends:{Environment.NewLine}"
                + string.Join(Environment.NewLine, game.Log().Split('\n').TakeLast(12)));
            return null;
        }

        var seconds = (ReadyAt(game.Log())!.Value - started).TotalSeconds;
        game.WaitFor(() => false, playing);
        // Read after the playing, as the costs are logged just after the line that says the city is ready.
        if (profile is not null)
            WriteProfile(game.Log(), started, profile);
        var peak = game.PeakMiB();
        game.Terminate(TimeSpan.FromSeconds(20));
        return new StartFigures(seconds, peak);
    }

    // The scene changes as seconds after the process began, then the costs the program logged.
    private static void WriteProfile(string log, DateTimeOffset started, TextWriter profile)
    {
        foreach (Match line in ProfileLine().Matches(log))
        {
            var at = DateTimeOffset.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
            profile.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# {(at - started).TotalSeconds,6:F3} s {line.Groups[2].Value}"));
        }
    }

    private static DateTimeOffset? ReadyAt(string log)
    {
        var match = ReadyLine().Match(log);
        return match.Success
            ? DateTimeOffset.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal)
            : null;
    }

    [GeneratedRegex(@"^(\S+) INFO the city is ready to play", RegexOptions.Multiline)]
    private static partial Regex ReadyLine();

    [GeneratedRegex(@"^(\S+) INFO ((?:scene |scope |start frame |the city is ready|starting the game|compiled on first use).*?)\r?$", RegexOptions.Multiline)]
    private static partial Regex ProfileLine();
}
