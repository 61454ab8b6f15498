using System.Globalization;

namespace Pyrelane.Playtest.Kill;

/// <summary>
/// Kills the real, saving game at seeded random moments and starts it again on the same data folder. A start is lost
/// when it does not find the newest savegame that was whole on disk at the kill; the savegame file only ever changes
/// by an atomic rename, so what the file holds right after the kill is exactly the last completed save.
/// </summary>
public static class KillRun
{
    private static readonly TimeSpan _startLimit = TimeSpan.FromSeconds(60);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var (options, error) = KillOptions.Parse(args);
        if (options is null)
        {
            errors.WriteLine(error);
            return 2;
        }

        if (!File.Exists(GameProcess.ProgramPath))
        {
            errors.WriteLine($"kill cannot find the desktop program at {GameProcess.ProgramPath}.");
            return 2;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return UnderVirtualDisplay(args, errors);

        var data = Directory.CreateTempSubdirectory("pyrelane-kill-").FullName;
        output.WriteLine($"data folder {data}");
        if (!FirstStart.Play(data, output, errors))
            return 1;
        var tally = default(RoundTally);
        if (options.Faults)
            tally += FaultRound.Run(data, output);
        // A run of kills also kills in the middle of what a player does that writes most at once: a battle, a chest
        // opening, a purchase and the cloud's savegame taken; each round can also be run alone.
        var everything = options.Times > 0;
        // The partner's widget greets a young savegame only: its kills come before the rounds that grow the savegame.
        if (everything)
            tally += PartnerOfferKills(data, options.Seed, output);
        if (options.Battle || everything)
            tally += BattleRound.Run(data, options.Seed, output);
        if (options.Chest || everything)
            tally += ChestRound.Run(data, options.Seed, output);
        if (options.Cats)
            tally += CatRound.Run(data, options.Seed, output);
        if (options.Events)
            tally += EventRound.Run(data, options.Seed, output);
        if (options.Purchase || everything)
            tally += PurchaseRound.Run(data, options.Seed, output);
        if (everything || options.Cloud)
            tally += CloudDecisionRound.Run(data, options.Seed, rounds: 3, output, errors);
        var (runs, checkedStarts, killLost) = options.Times > 0 ? Kills(data, options, output) : (0, 0, 0);
        tally += RoundTally.Losing(killLost);
        output.WriteLine($"runs {runs}");
        output.WriteLine($"checked {checkedStarts}");
        // A moment a round never reached lost nothing but was not tested either: the run fails, and says which it was.
        output.WriteLine($"unreached {tally.Unreached}");
        output.WriteLine($"lost {tally.Lost}");
        var whole = tally is { Lost: 0, Unreached: 0 };
        if (whole)
            Directory.Delete(data, recursive: true);
        else
            output.WriteLine($"kept {data}");
        return whole ? 0 : 1;
    }

    private static (int Runs, int Checked, int Lost) Kills(string data, KillOptions options, TextWriter output)
    {
        var random = new Random(options.Seed);
        var lost = 0;
        var checkedStarts = 0;
        var (expected, damage) = OnDisk.Newest(data);
        for (var run = 1; run <= options.Times; run++)
        {
            // A kill during the start writes nothing and checks nothing, so only one in ten comes then. The others come
            // after the load: mostly around its save of everything and the first timer saves of the primary, some
            // across the first backup save and the primary's next one.
            var duringStart = random.Next(10) == 0;
            var roll = random.Next(20);
            var delay = duringStart ? random.Next(300, 3_000)
                : roll == 0 ? random.Next(58_000, 69_000)
                : roll < 6 ? random.Next(7_000, 16_000)
                : random.Next(0, 7_000);
            using var game = GameProcess.Start(data);
            var verdict = "killed before it loaded";
            if (duringStart)
                game.WaitFor(() => false, TimeSpan.FromMilliseconds(delay));
            else if (!game.WaitFor(() => game.Loaded() is not null, _startLimit))
                verdict = "LOST: it never loaded a savegame";

            if (game.Loaded() is { } loaded)
            {
                checkedStarts++;
                verdict = Judge(loaded, game.SavedAt(), expected, damage, ref lost);
                if (!duringStart)
                    game.WaitFor(() => false, TimeSpan.FromMilliseconds(delay));
            }
            else if (game.HasExited)
            {
                lost++;
                verdict = $"LOST: the game ended with code {game.ExitCode} before it loaded";
            }
            else if (!duringStart)
            {
                lost++;
            }

            game.Kill();
            (expected, damage) = OnDisk.Newest(data);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"kill {run} {(duringStart ? "during the start" : "after the load")} at {delay / 1000.0:0.0} s: {verdict}; on disk {Describe(expected, damage)}"));
        }

        using var last = GameProcess.Start(data);
        if (last.WaitFor(() => last.Loaded() is not null, _startLimit) && last.Loaded() is { } found)
        {
            checkedStarts++;
            output.WriteLine($"last start: {Judge(found, last.SavedAt(), expected, damage, ref lost)}");
        }
        else
        {
            lost++;
            output.WriteLine("last start: LOST: it never loaded a savegame");
        }

        last.Terminate(TimeSpan.FromSeconds(15));
        return (options.Times, checkedStarts, lost);
    }

    /// <summary>
    /// The partner's offer greets the second start: one kill while its widget rises, then one just after its link was
    /// clicked, at a seeded moment up to three seconds on. Each next start must find the newest whole savegame, and the
    /// link is either stored or offered again, never half of it.
    /// </summary>
    private static RoundTally PartnerOfferKills(string data, int seed, TextWriter output)
    {
        var random = new Random(seed);
        var lost = 0;
        foreach (var clickLink in new[] { false, true })
        {
            var (expected, damage) = OnDisk.Newest(data);
            using var game = GameProcess.Start(data, "--log-buttons");
            if (!game.WaitFor(() => game.Loaded() is not null, _startLimit) || game.Loaded() is not { } loaded)
            {
                lost++;
                output.WriteLine("partner offer kill: LOST: it never loaded a savegame");
                continue;
            }

            var verdict = Judge(loaded, game.SavedAt(), expected, damage, ref lost);
            // The day's greetings (a new season, a sale) come first; the widget follows once they are closed.
            if (!game.WaitFor(() => !FirstStart.CloseGreeting(game, "VarnwickPerksWidgetLink") && game.ButtonCentre("VarnwickPerksWidgetLink") is not null,
                    TimeSpan.FromSeconds(60)))
            {
                output.WriteLine($"partner offer kill: the widget never showed; start {verdict}; "
                    + $"shown: {string.Join(", ", game.ShownButtons().Where(static b => !b.StartsWith("StreetEvent", StringComparison.Ordinal)))}");
                game.Kill();
                return RoundTally.EndedShort(lost);
            }

            var delay = random.Next(0, clickLink ? 3_000 : 1_000);
            if (clickLink)
            {
                game.WaitFor(() => false, TimeSpan.FromSeconds(1));
                FirstStart.Click(game.ButtonCentre("VarnwickPerksWidgetLink")!.Value);
            }

            game.WaitFor(() => false, TimeSpan.FromMilliseconds(delay));
            game.Kill();
            var linked = game.Log().Contains("Generated Pennyglade URL", StringComparison.Ordinal);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"partner offer kill {(clickLink ? "after the link" : "while the widget rises")} at {delay / 1000.0:0.0} s"
                + $"{(clickLink ? linked ? " (page opened)" : " (link not reached)" : "")}: start {verdict}; stored {(StoredLink(data) ? "linked" : "not linked")}"));
        }

        return RoundTally.Losing(lost);
    }

    /// <summary>Whether the newest whole savegame on disk says the partner's account is linked.</summary>
    private static bool StoredLink(string data)
    {
        var newest = OnDisk.Newest(data).Stamp;
        var path = newest is not null && SavegameStamp.Read(OnDisk.Backup(data)).Stamp == newest ? OnDisk.Backup(data) : OnDisk.Primary(data);
        if (!File.Exists(path))
            return false;
        var inner = SavegameStamp.Unpack(System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsObject());
        return inner["Data"]?["VarnwickPerksSaveGame"]?["IsPennygladeAccountLinked"]?.GetValue<bool>() == true;
    }

    // The game clock may stand still between saves (a panel can hold it), so the update stamp that every save writes
    // tells two saves of one clock time apart.
    internal static string Judge(SavegameStamp loaded, DateTime? savedAt, SavegameStamp? expected, string? damage, ref int lost)
    {
        if (damage is not null)
        {
            lost++;
            return $"LOST: {damage}";
        }

        loaded = loaded with { UpdatedAtUtc = savedAt ?? default };
        if (expected is null ? loaded.GameTicks == 0 : loaded.Matches(expected) && savedAt == expected.UpdatedAtUtc)
            return $"found {Describe(loaded, null)}";
        lost++;
        return $"LOST: found {Describe(loaded, null)}, expected {Describe(expected, null)}";
    }

    private static string Describe(SavegameStamp? stamp, string? damage) =>
        damage ?? (stamp is null ? "no savegame" : string.Create(CultureInfo.InvariantCulture,
            $"the save at game day {stamp.Day}, time {TimeSpan.FromTicks(stamp.GameTicks).TotalSeconds:0.0} s, stamped {stamp.UpdatedAtUtc:HH:mm:ss.fff}"));

    private static int UnderVirtualDisplay(IReadOnlyList<string> args, TextWriter errors) =>
        VirtualDisplay.RunSelf("kill", args, errors);
}

/// <summary>The savegame files as the game left them.</summary>
public static class OnDisk
{
    public static string Primary(string data) => Path.Combine(data, "savegame", "savegame.json");

    public static string Backup(string data) => Path.Combine(data, "savegame", "savegame_bkp.json");

    /// <summary>The newest whole savegame of the two files, and what is wrong when a file is torn.</summary>
    public static (SavegameStamp? Stamp, string? Damage) Newest(string data)
    {
        var (primary, primaryDamage) = SavegameStamp.Read(Primary(data));
        var (backup, backupDamage) = SavegameStamp.Read(Backup(data));
        var damage = primaryDamage ?? backupDamage;
        if (primary is null || (backup is not null && backup.IsNewerThan(primary)))
            return (backup, damage);
        return (primary, damage);
    }
}
