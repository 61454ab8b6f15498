namespace Pyrelane.Playtest.Kill;

/// <summary>
/// Starts the game once per damage done to a copy of a played data folder: torn preferences, damaged caches, a full
/// disk and an unwritable savegame folder. Each start must still find the savegame, and the file must stay whole; the
/// two faults that stop the saves must also tell the player, and the others must not.
/// </summary>
public static class FaultRound
{
    // The notice's button, as the button log reports it while it is shown.
    private const string Told = "button \"SaveFailureOk\" shown at";

    private static readonly string[] _stopsSaving = ["full-disk", "unwritable-folder"];

    private static readonly (string Name, Action<string> Damage)[] _faults =
    [
        ("torn-preferences", data => File.WriteAllText(Path.Combine(data, "preferences.json"), "{\"Localization.Lang")),
        ("garbage-preferences", data => File.WriteAllBytes(Path.Combine(data, "preferences.json"), [0, 255, 17, 3])),
        ("damaged-settings", data => File.WriteAllText(Path.Combine(data, "settings.json"), "{\"liveOps\": {\"hosts\": [")),
        ("damaged-caches", data =>
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(data, "analytics")))
                File.WriteAllText(file, "not what was written");
        }),
        // Every write of the savegame lands on a device that is always full.
        ("full-disk", data => File.CreateSymbolicLink(OnDisk.Primary(data) + ".tmp", "/dev/full")),
        // The temporary file cannot be made, as in a folder the game may not write to.
        ("unwritable-folder", data => Directory.CreateDirectory(OnDisk.Primary(data) + ".tmp")),
    ];

    /// <summary>Plays every fault and returns how many of them lost the savegame.</summary>
    public static RoundTally Run(string played, TextWriter output)
    {
        var lost = 0;
        foreach (var (name, damage) in _faults)
        {
            var data = played + "-" + name;
            Copy(played, data);
            var before = SavegameStamp.Read(OnDisk.Primary(data)).Stamp;
            damage(data);
            using var game = GameProcess.Start(data, "--log-buttons");
            // Fresh preferences ask a player the first start's questions again before the savegame loads.
            if (!game.WaitFor(() => game.Loaded() is not null, TimeSpan.FromSeconds(20)) && game.ButtonCentre("AgeGateAboveAge") is not null)
            {
                output.WriteLine($"fault {name}: the first start's questions are asked again");
                FirstStart.Answer(game);
            }

            var loaded = game.WaitFor(() => game.Loaded() is not null, TimeSpan.FromSeconds(40)) ? game.Loaded() : null;
            // Long enough for two timer saves of the primary file.
            game.WaitFor(() => false, TimeSpan.FromSeconds(25));
            var clean = game.Terminate(TimeSpan.FromSeconds(15));
            var (after, torn) = OnDisk.Newest(data);
            var errors = game.Log().Split('\n').Where(l => l.Contains(" ERROR ", StringComparison.Ordinal)).ToList();
            var intact = loaded is not null && loaded.Matches(before) && after?.Id == before?.Id && torn is null
                         && !before!.IsNewerThan(after!);
            var told = game.Log().Contains(Told, StringComparison.Ordinal);
            var toldRightly = told == _stopsSaving.Contains(name);
            if (!intact || !clean || !toldRightly)
                lost++;
            else
                Directory.Delete(data, recursive: true);
            output.WriteLine($"fault {name}: {(intact ? "savegame intact" : "LOST")}, {(loaded is null ? "found no savegame" : "found it")}, " +
                             $"{(clean ? "ended cleanly" : "did not end on SIGTERM")}, " +
                             $"{(told ? "told the player" : "said nothing")}{(toldRightly ? "" : " (WRONG)")}, {errors.Count} error lines");
            foreach (var line in errors.Distinct().Take(3))
                output.WriteLine($"  {line.Trim()}");
        }

        return RoundTally.Losing(lost);
    }

    /// <summary>A copy of a data folder as the game left it, without its lock files.</summary>
    public static void Copy(string from, string to)
    {
        foreach (var directory in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            if (!file.EndsWith(".lock", StringComparison.Ordinal))
                File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
        }
    }
}
