using System.Diagnostics;
using Pyrelane.Playtest.Kill;

namespace Pyrelane.Playtest.Faults;

/// <summary>
/// Starts the real desktop program in a virtual screen on prepared data folders, one per case of
/// <see cref="FaultCases"/>, and judges each start as a player would: stuck (neither the city nor a panel nor a
/// refusal in time), crashed (ended on its own other than by a clear refusal), lost (the player's savegame gone,
/// replaced or written over unseen) or unclear (not what the case must show, or the log does not name the fault).
/// A case that needs a mount is skipped, and says so, where this system allows none.
/// </summary>
public static class FaultsRun
{
    private static readonly TimeSpan _limit = TimeSpan.FromSeconds(60);

    private const string Ready = "the city is ready to play";
    private const string PanelShown = "button \"SavegameErrorWriteUs\" shown at";
    private const string NoticeShown = "button \"SaveFailureOk\" shown at";
    // Logged only for a button that was shown: the notice stood while the disk was full, though its line was dropped.
    private const string NoticeHidden = "button \"SaveFailureOk\" hidden";
    // The log writer's first line once the disk takes lines again after it refused them.
    private const string LogBack = "log lines were dropped while the disk would not take them";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (!File.Exists(GameProcess.ProgramPath))
        {
            errors.WriteLine($"faults cannot find the desktop program at {GameProcess.ProgramPath}.");
            return 2;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return VirtualDisplay.RunSelf("faults", args, errors);

        var only = args.Count > 0 ? args[0] : null;
        var work = Directory.CreateTempSubdirectory("pyrelane-faults-").FullName;
        output.WriteLine($"work folder {work}");
        var played = new FaultFolder(Path.Combine(work, "played", "data"), Path.Combine(work, "played", "outside"));
        if (!FirstStart.Play(played.Data, output, errors))
            return 1;
        var (tried, stuck, crashed, lost, unclear, skipped) = (0, 0, 0, 0, 0, 0);
        foreach (var fault in FaultCases.All.Where(c => only is null || c.Name.StartsWith(only, StringComparison.OrdinalIgnoreCase)))
        {
            var verdict = Try(fault, played, work, output);
            if (verdict is null)
            {
                skipped++;
                continue;
            }

            tried++;
            stuck += verdict.Value.Stuck ? 1 : 0;
            crashed += verdict.Value.Crashed ? 1 : 0;
            lost += verdict.Value.Lost ? 1 : 0;
            unclear += verdict.Value.Unclear ? 1 : 0;
        }

        output.WriteLine($"faults_tried {tried}");
        output.WriteLine($"faults_skipped {skipped}");
        output.WriteLine($"faults_stuck {stuck}");
        output.WriteLine($"faults_crashed {crashed}");
        output.WriteLine($"faults_lost {lost}");
        output.WriteLine($"faults_unclear {unclear}");
        var whole = stuck + crashed + lost + unclear == 0;
        if (whole)
            Directory.Delete(work, recursive: true);
        else
            output.WriteLine($"kept {work}");
        return whole ? 0 : 1;
    }

    private static (bool Stuck, bool Crashed, bool Lost, bool Unclear)? Try(FaultCase fault, FaultFolder played, string work, TextWriter output)
    {
        var home = Path.Combine(work, Slug(fault.Name));
        using var mount = Mount(fault, played, home);
        if (fault.Mount != FaultMount.None && mount is null)
        {
            output.WriteLine($"fault {fault.Name}: skipped, it needs a mount and this system allows none");
            return null;
        }

        if (fault.Mount != FaultMount.ReadOnly)
            Copy(Path.GetDirectoryName(played.Data)!, home);
        var folder = new FaultFolder(Path.Combine(home, "data"), Path.Combine(home, "outside"));
        var before = SavegameStamp.Read(folder.Primary).Stamp;
        fault.Prepare(folder);
        var files = Snapshot(folder.Savegames);
        var outsideBefore = Snapshot(folder.Outside);

        using var game = GameProcess.Start(folder.Data, "--log-buttons");
        var stderr = new List<string>();
        bool Up() => game.Log().Contains(Ready, StringComparison.Ordinal);
        bool Panel() => game.Log().Contains(PanelShown, StringComparison.Ordinal);
        // A full disk takes the log's lines too: the start is watched for a while, then the disk is given room again
        // and the window resized, so the log says again which buttons stand, the save-failure notice among them.
        var full = fault.Mount == FaultMount.SmallDisk;
        var settled = full && fault.InPlay is null
            ? !game.WaitFor(() => game.HasExited, TimeSpan.FromSeconds(30))
            : game.WaitFor(() => Up() || Panel(), _limit);
        if (settled && fault.InPlay is { } strike)
        {
            // Long enough for the timer saves that now fail, and for the log writer to meet the full disk. The strike
            // is kept up all the while, as the other program that filled the disk would keep it full: the game frees
            // room of its own now and then (a sent analytics batch, the log's rotation), and a save that slipped into
            // that room would rightly show no failure at all.
            game.WaitFor(() =>
            {
                strike(folder);
                return false;
            }, TimeSpan.FromSeconds(25));
        }
        else if (settled && !full)
        {
            game.WaitFor(() => false, TimeSpan.FromSeconds(20));
        }

        if (full && !game.HasExited)
        {
            foreach (var filler in Directory.EnumerateFiles(folder.Data, "filler*"))
                File.Delete(filler);
            // The log writer waits a while before it tries the disk again; a resize before that is logged nowhere.
            game.WaitFor(() => game.Log().Contains(LogBack, StringComparison.Ordinal), TimeSpan.FromSeconds(10));
            Resize(game);
            settled = game.WaitFor(() => (Up() || fault.InPlay is not null) && Noticed(game.Log()), _limit)
                      || game.WaitFor(Up, TimeSpan.FromSeconds(1));
        }

        var endedAlone = game.HasExited;
        var exit = endedAlone ? game.ExitCode : (game.Terminate(TimeSpan.FromSeconds(20)) ? game.ExitCode : -1);
        var log = game.Log();
        var refused = endedAlone && exit == 5;
        var crashed = (endedAlone && !refused) || exit is not (0 or 5);
        var stuck = !settled && !endedAlone;

        var (after, torn) = SavegameStamp.Read(folder.Primary);
        var losses = new List<string>();
        if (before is not null && torn is not null && fault.Expected != FaultExpectation.Plays)
            losses.Add(torn);
        if (before is not null && after?.Id != before.Id)
            losses.Add($"the primary holds {after?.Id ?? "nothing"}");
        if (!fault.MaySave && !Same(files, Snapshot(folder.Savegames)))
            losses.Add("the savegame files were written");
        if (!Same(outsideBefore, Snapshot(folder.Outside)))
            losses.Add("a file outside the data folder changed");
        if (fault.Expected == FaultExpectation.Plays && before is not null && after is not null && before.IsNewerThan(after))
            losses.Add("the savegame went back in time");
        var lost = losses.Count > 0;

        var shown = fault.Expected switch
        {
            FaultExpectation.Plays => Up(),
            // A disk full from the start may also be refused at once, in one sentence, as a folder that cannot be written.
            FaultExpectation.PlaysAndTells => Noticed(log) || refused,
            FaultExpectation.Panel => Panel() && !Up(),
            FaultExpectation.RefusesFolder => refused,
            _ => false,
        };
        // Kept beside the case's folder, which a mount of its own takes along when it goes.
        File.WriteAllText(home.TrimEnd('/') + ".log", log);
        var named = fault.Named is null || log.Contains(fault.Named, StringComparison.Ordinal);
        var unclear = !shown || !named;
        output.WriteLine($"fault {fault.Name}: {(stuck ? "STUCK" : settled ? "came up" : "ended")}, exit {exit}, " +
                         $"{(crashed ? "CRASHED" : "no crash")}, {(lost ? "LOST (" + string.Join("; ", losses) + ")" : "nothing lost")}, " +
                         $"{(unclear ? "UNCLEAR" : "clear")}{(named ? "" : $" (the log never says {fault.Named})")}, log {log.Length} bytes");
        return (stuck, crashed, lost, unclear);
    }

    private static bool Noticed(string log) =>
        log.Contains(NoticeShown, StringComparison.Ordinal) || log.Contains(NoticeHidden, StringComparison.Ordinal);

    // The window resized as a player drags its corner: every button is laid out, and logged, anew.
    private static void Resize(GameProcess game)
    {
        foreach (var size in new[] { ("1200", "760"), ("1280", "800") })
        {
            using var resize = Process.Start(new ProcessStartInfo("xdotool", ["search", "--onlyvisible", "--name", "^Pyrelane$", "windowsize", "%1", size.Item1, size.Item2])
            {
                UseShellExecute = false,
            })!;
            resize.WaitForExit();
            game.WaitFor(() => false, TimeSpan.FromSeconds(1.5));
        }
    }

    private static ScratchMount? Mount(FaultCase fault, FaultFolder played, string home)
    {
        switch (fault.Mount)
        {
            case FaultMount.SmallDisk:
                var size = Snapshot(Path.GetDirectoryName(played.Data)!).Sum(static f => (long)f.Value.Length) + 8L * 1024 * 1024;
                return ScratchMount.TryTmpfs(home, size);
            case FaultMount.ReadOnly:
                var source = home + "-source";
                Copy(Path.GetDirectoryName(played.Data)!, source);
                return ScratchMount.TryReadOnly(source, home);
            default:
                return null;
        }
    }

    private static Dictionary<string, byte[]> Snapshot(string folder) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Where(static f => !f.EndsWith(".lock", StringComparison.Ordinal))
                .ToDictionary(f => Path.GetRelativePath(folder, f), ReadOrEmpty, StringComparer.Ordinal)
            : [];

    private static byte[] ReadOrEmpty(string path)
    {
        try
        {
            return new FileInfo(path).Length > 256L * 1024 * 1024 ? [] : File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return [];
        }
    }

    private static bool Same(Dictionary<string, byte[]> before, Dictionary<string, byte[]> after) =>
        before.Count == after.Count && before.All(f => after.TryGetValue(f.Key, out var now) && now.AsSpan().SequenceEqual(f.Value));

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var directory in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            if (!file.EndsWith(".lock", StringComparison.Ordinal))
                File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }

    private static string Slug(string name) => string.Concat(name.Select(static c => char.IsLetterOrDigit(c) ? c : '-'));
}
