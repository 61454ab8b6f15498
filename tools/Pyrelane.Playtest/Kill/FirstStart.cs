using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Pyrelane.Playtest.Kill;

/// <summary>A new player's first start: the age and consent questions answered with real clicks, then the first save.</summary>
public static class FirstStart
{
    private static readonly string[] _answers = ["AgeGateAboveAge", "AgeGateTerms", "AgeGateConfirm", "ConsentAcceptAll"];

    /// <summary>
    /// Plays the first start in <paramref name="data"/> with the desktop program beside this tool, or with
    /// <paramref name="program"/> where one is given; false, with the reason and the program's last log lines written,
    /// when it did not get as far as its first save.
    /// </summary>
    public static bool Play(string data, TextWriter output, TextWriter errors, string? program = null)
    {
        using var game = program is null ? GameProcess.Start(data, "--log-buttons") : GameProcess.StartProgram(program, data, "--log-buttons");
        if (Answer(game) is { } missing)
            return Fail(game, $"the first start never showed its {missing} button", errors);

        if (!game.WaitFor(() => File.Exists(OnDisk.Primary(data)), TimeSpan.FromSeconds(60)))
            return Fail(game, "the first start wrote no savegame", errors);
        if (!game.Terminate(TimeSpan.FromSeconds(15)))
            return Fail(game, "the first start did not end on SIGTERM", errors);
        // A lesson that holds the game stops its clock and the save schedule, so no kill would find anything new to
        // check; a returning player is past them all.
        CompleteLessons(OnDisk.Primary(data));
        CompleteLessons(OnDisk.Backup(data));
        output.WriteLine($"first start saved {SavegameStamp.Read(OnDisk.Primary(data)).Stamp?.Id}");
        return true;
    }

    /// <summary>Answers the age and consent questions; the button that never came, or null.</summary>
    public static string? Answer(GameProcess game)
    {
        foreach (var answer in _answers)
        {
            if (!game.WaitFor(() => Settled(game, answer), TimeSpan.FromSeconds(40)))
                return answer;
            Click(game.ButtonCentre(answer)!.Value);
        }

        return null;
    }

    /// <summary>Whether the named button is shown and has stopped moving: a panel pops in, its button is clicked once it stands.</summary>
    public static bool Settled(GameProcess game, string name)
    {
        var first = game.ButtonCentre(name);
        if (first is null)
            return false;
        game.WaitFor(() => false, TimeSpan.FromMilliseconds(500));
        return game.ButtonCentre(name) == first;
    }

    /// <summary>
    /// Closes with the back key a greeting that stands open while none of the <paramref name="awaited"/> buttons shows:
    /// a start may bring a new season's announcement, a running sale's offers or the welcome back before the one a round
    /// waits for, and the others wait for them. False when none stood open.
    /// </summary>
    public static bool CloseGreeting(GameProcess game, params string[] awaited)
    {
        if (awaited.Any(game.IsShown) || !Settled(game, "Close"))
            return false;
        // A pop-up takes no key in its first moment.
        game.WaitFor(() => false, TimeSpan.FromSeconds(1));
        if (awaited.Any(game.IsShown))
            return false;
        Key("Escape");
        // A second press before the greeting has gone would ask whether to quit.
        game.WaitFor(() => !game.IsShown("Close"), TimeSpan.FromSeconds(10));
        return true;
    }

    /// <summary>A left click at a point of the game's window, as a player makes it.</summary>
    public static void Click((int X, int Y) at)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (var argument in new[] { "search", "--onlyvisible", "--name", "^Pyrelane$", "mousemove", "--window", "%1",
                     at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture),
                     "mousedown", "1", "sleep", "0.15", "mouseup", "1" })
            start.ArgumentList.Add(argument);
        using var click = Process.Start(start)!;
        click.WaitForExit();
    }

    /// <summary>A key pressed in the game's window, as a player presses it.</summary>
    public static void Key(string key)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (var argument in new[] { "search", "--onlyvisible", "--name", "^Pyrelane$", "key", "--window", "%1", key })
            start.ArgumentList.Add(argument);
        using var press = Process.Start(start)!;
        press.WaitForExit();
    }

    private static void CompleteLessons(string path)
    {
        if (!File.Exists(path))
            return;
        var outer = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var inner = SavegameStamp.Unpack(outer);
        foreach (var tutorial in inner["Data"]!["TutorialPoolSavegame"]!["Tutorials"]!.AsArray())
            tutorial!["IsCompleted"] = true;

        SavegameStamp.Pack(outer, inner);
        File.WriteAllText(path, outer.ToJsonString());
    }

    private static bool Fail(GameProcess game, string what, TextWriter errors)
    {
        errors.WriteLine($"kill: {what}; its log ends:");
        foreach (var line in game.Log().Split('\n').TakeLast(15))
            errors.WriteLine(line);
        return false;
    }
}
