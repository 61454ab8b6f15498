using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Pyrelane.Playtest.Kill;

/// <summary>
/// Kills the real game inside fire-emergency battles, played with real clicks: once during the fight, once on the
/// victory panel and once just after it was left. The first city is grown far enough for the feature and captain 1 is
/// given, with the captain and fire-emergency lessons taken as played. Every whole savegame on disk must hold exactly
/// one chest for each level it says was won since the round began, so no kill ever leaves a level advanced with its
/// chest lost.
/// </summary>
public static class BattleRound
{
    private const int CaptainOneCards = 501;
    private const string GarageArea = "2";
    private static readonly TimeSpan _startLimit = TimeSpan.FromSeconds(60);
    private static readonly string[] _moments = ["in the fight", "on the victory panel", "after continuing"];

    public static RoundTally Run(string data, int seed, TextWriter output)
    {
        // The city's stations are written once it has been played; a short sitting, closed the clean way, writes them.
        using (var sitting = GameProcess.Start(data))
        {
            if (!sitting.WaitFor(() => sitting.Loaded() is not null, _startLimit))
            {
                output.WriteLine("battle kills: the city never loaded");
                return RoundTally.Losing(1);
            }

            sitting.WaitFor(() => false, TimeSpan.FromSeconds(15));
            sitting.Terminate(TimeSpan.FromSeconds(15));
        }

        foreach (var path in new[] { OnDisk.Primary(data), OnDisk.Backup(data) })
        {
            if (Grow(path) is { } shortBy)
            {
                output.WriteLine($"battle kills: {shortBy}");
                return RoundTally.EndedShort(0);
            }
        }

        var random = new Random(seed);
        var lost = 0;
        var before = Newest(data);
        foreach (var moment in _moments)
        {
            var (expected, damage) = OnDisk.Newest(data);
            using var game = GameProcess.Start(data, "--log-buttons");
            if (!game.WaitFor(() => game.Loaded() is not null, _startLimit) || game.Loaded() is not { } loaded)
            {
                lost++;
                output.WriteLine($"battle kill {moment}: LOST: it never loaded a savegame");
                continue;
            }

            var verdict = KillRun.Judge(loaded, game.SavedAt(), expected, damage, ref lost);
            var stored = Newest(data);
            if (Fight(game, stored) is { } stuck)
            {
                output.WriteLine($"battle kill {moment}: could not reach the fight: {stuck}; start {verdict}; "
                    + $"shown: {string.Join(", ", game.ShownButtons().Where(static b => !b.StartsWith("StreetEvent", StringComparison.Ordinal)))}");
                game.Kill();
                return RoundTally.EndedShort(lost);
            }

            var delay = moment switch
            {
                "in the fight" => random.Next(500, 40_000),
                // Long enough, often, for a timer save to fall while the won chest still waits on the panel.
                "on the victory panel" => WaitForResult(game) ? random.Next(0, 20_000) : -1,
                // Past the next timer save: the won level and its chest must be on disk together.
                _ => WaitForResult(game) && ClickWhenSettled(game, "ResultContinue") ? random.Next(16_000, 20_000) : -1,
            };
            if (delay < 0)
            {
                output.WriteLine($"battle kill {moment}: the result panel never came; start {verdict}");
                game.Kill();
                return RoundTally.EndedShort(lost);
            }

            game.WaitFor(() => false, TimeSpan.FromMilliseconds(delay));
            game.Kill();
            var after = Newest(data);
            var fault = before is null || after is null ? "no whole savegame to read" : BattleSavegameCheck.Fault(before, after);
            if (fault is not null)
                lost++;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"battle kill {moment} at {delay / 1000.0:0.0} s: start {verdict}; on disk {fault ?? BattleSavegameCheck.Describe(after!)}"));
        }

        using var last = GameProcess.Start(data);
        var (newest, torn) = OnDisk.Newest(data);
        if (last.WaitFor(() => last.Loaded() is not null, _startLimit) && last.Loaded() is { } found)
        {
            output.WriteLine($"battle kills, last start: {KillRun.Judge(found, last.SavedAt(), newest, torn, ref lost)}");
        }
        else
        {
            lost++;
            output.WriteLine("battle kills, last start: LOST: it never loaded a savegame");
        }

        last.Terminate(TimeSpan.FromSeconds(15));
        var settled = Newest(data);
        var leftover = before is null || settled is null ? "no whole savegame to read" : BattleSavegameCheck.Fault(before, settled, settled: true);
        if (leftover is not null)
            lost++;
        output.WriteLine($"battle kills, after the last start: {leftover ?? BattleSavegameCheck.Describe(settled!)}");
        return RoundTally.Losing(lost);
    }

    /// <summary>The newest whole savegame's inner document, or null when neither file is whole.</summary>
    internal static JsonObject? Newest(string data)
    {
        var newest = OnDisk.Newest(data).Stamp;
        if (newest is null)
            return null;
        var path = SavegameStamp.Read(OnDisk.Backup(data)).Stamp == newest ? OnDisk.Backup(data) : OnDisk.Primary(data);
        return SavegameStamp.Unpack(JsonNode.Parse(File.ReadAllText(path))!.AsObject());
    }

    /// <summary>
    /// Grows the first city's items as far as the fire emergency asks, garages first, and gives captain 1's card; the
    /// rate-us question is taken as asked long ago. Returns what is missing when the tables cannot reach the counts.
    /// </summary>
    internal static string? Grow(string path)
    {
        var (total, garage) = UnlockCounts();
        return Grow(path, total, garage);
    }

    /// <summary>Grows the first city's items to <paramref name="total"/> upgrades, <paramref name="garage"/> of them in garages, as <see cref="Grow(string)"/> does.</summary>
    internal static string? Grow(string path, int total, int garage)
    {
        if (!File.Exists(path))
            return null;
        var outer = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var inner = SavegameStamp.Unpack(outer);
        var data = inner["Data"]!.AsObject();
        var maxima = MaxLevels();
        var stations = data["CityCollectionSavegame"]!["Cities"]!["1"]!["FireStations"]!.AsObject();
        var areas = stations.SelectMany(static s => s.Value!["Areas"]!.AsObject()).ToList();
        var items = areas.SelectMany(static a => a.Value!["Items"]!.AsArray().Select(i => (Area: a.Key, Item: i!.AsObject()))).ToList();
        int Sum(Func<(string Area, JsonObject Item), bool> which) => items.Where(which).Sum(static i => i.Item["Level"]!.GetValue<int>());
        foreach (var (wanted, which) in new (int, Func<(string Area, JsonObject Item), bool>)[]
                     { (garage, static i => i.Area == GarageArea), (total, static _ => true) })
        {
            foreach (var entry in items.Where(which))
            {
                var max = maxima.GetValueOrDefault(entry.Item["ItemId"]!.GetValue<int>());
                while (Sum(which) < wanted && entry.Item["Level"]!.GetValue<int>() < max)
                    entry.Item["Level"] = entry.Item["Level"]!.GetValue<int>() + 1;
            }
        }

        if (Sum(static i => i.Area == GarageArea) < garage || Sum(static _ => true) < total)
            return $"the first city's items reach only {Sum(static _ => true)} upgrades ({Sum(static i => i.Area == GarageArea)} in garages)";
        data["GameItemCollectionSavegame"]!["GameItemSavegames"]![CaptainOneCards.ToString(CultureInfo.InvariantCulture)] =
            new JsonObject { ["Amount"] = 1.0 };
        data["OccursOnceSavegame"]!["RateUsShownAtLeastOnce"] = true;
        // The captain lesson, whose card was just given, and the fire emergency's are taken as played: a city this
        // grown would begin them as it loads, and the round plays the fights, not the lessons.
        TakeLessonsAsPlayed(data, Game.TutorialState.TutorialType.CaptainTutorial, Game.TutorialState.TutorialType.FireEmergencyTutorial);
        SavegameStamp.Pack(outer, inner);
        File.WriteAllText(path, outer.ToJsonString());
        return null;
    }

    /// <summary>Marks <paramref name="lessons"/> done in the savegame's <paramref name="data"/>, adding an entry where it has none.</summary>
    internal static void TakeLessonsAsPlayed(JsonObject data, params Game.TutorialState.TutorialType[] lessons)
    {
        var entries = data["TutorialPoolSavegame"]!["Tutorials"]!.AsArray();
        foreach (var id in lessons.Select(static type => (int)type))
        {
            if (entries.FirstOrDefault(l => l!["TutorialId"]!.GetValue<int>() == id) is { } entry)
                entry["IsCompleted"] = true;
            else
                entries.Add(new JsonObject { ["TutorialId"] = id, ["IsCompleted"] = true });
        }
    }

    private static (int Total, int Garage) UnlockCounts()
    {
        var unlock = Game.TutorialState.TutorialUnlockConfig.Shipped.TryGetUpgradeCountUnlockCondition(
            Game.TutorialState.TutorialUnlockType.FireEmergencyTutorial);
        return (unlock.TotalUpgradesCount, unlock.GarageUpgradesCount);
    }

    /// <summary>Each of the first city's items by id, with its highest level, from the tables beside the program.</summary>
    private static Dictionary<int, int> MaxLevels()
    {
        var levels = new Dictionary<int, int>();
        foreach (var table in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content", "tables", "IdleCity"), "*.csv"))
        {
            var lines = File.ReadAllLines(table);
            var header = lines[0].Split(',');
            var (id, max) = (Array.IndexOf(header, "ItemID"), Array.IndexOf(header, "Levels"));
            if (id < 0 || max < 0)
                continue;
            foreach (var row in lines.Skip(1).Where(static l => l.Length > 0).Select(static l => l.Split(',')))
                levels[int.Parse(row[id], CultureInfo.InvariantCulture)] = int.Parse(row[max], CultureInfo.InvariantCulture);
        }

        return levels;
    }

    /// <summary>From the city to a running fight of the day's next level, by clicks; what did not come, or null.</summary>
    private static string? Fight(GameProcess game, JsonObject? stored)
    {
        var level = stored?["Data"]?["FireEmergencySavegame"]?["CurrentLevel"]?.GetValue<int>() ?? 1;
        var chosen = stored?["Data"]?["FireEmergencySavegame"]?["Captains"]?.AsArray().Any(static c => c!.GetValue<int>() == 1) == true;
        // A greeting that comes late stands over the panel just opened, as the welcome back can: it is cleared and the
        // way begun again from the bubble.
        string? missing = null;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            if (!PastGreetings(game, "FireEmergencyBubble"))
                return "the fire-emergency bubble";
            missing = new[] { "FireEmergencyBubble", "FireEmergencyLevel" + level, "FireEmergencyStart" }
                .FirstOrDefault(button => !ClickWhenSettled(game, button));
            if (missing is null && game.WaitFor(() => game.IsShown("StartBattle"), TimeSpan.FromSeconds(20)))
                break;
            missing ??= "the lobby";
            FirstStart.Key("Escape");
            game.WaitFor(() => false, TimeSpan.FromSeconds(1));
        }

        if (missing is not null && !game.IsShown("StartBattle"))
            return missing;
        if (!chosen && !ClickWhenSettled(game, "BattleCaptainCard1"))
            return "captain 1's card";
        return ClickWhenSettled(game, "StartBattle") ? null : "the start button";
    }

    /// <summary>
    /// Clears whatever greets the player (the partner's widget, the cat rescue's invitation, the welcome back) until the
    /// named button has stood alone for a few seconds: they pop up a moment after the city shows. False when it never did.
    /// </summary>
    internal static bool PastGreetings(GameProcess game, string ready)
    {
        var watch = Stopwatch.StartNew();
        string[] greetings = ["CatRescuePlay", "VarnwickPerksWidgetLink", "Close"];
        var quiet = Stopwatch.StartNew();
        while (quiet.Elapsed < TimeSpan.FromSeconds(4))
        {
            if (watch.Elapsed > _startLimit)
                return false;
            if (!game.IsShown(ready) || greetings.Any(game.IsShown))
                quiet.Restart();
            if (game.IsShown("CatRescuePlay"))
                ClickWhenSettled(game, "CatRescuePlay");
            else if (game.IsShown("VarnwickPerksWidgetLink"))
                FirstStart.Key("Escape");
            else if (game.IsShown("Close"))
                ClickWhenSettled(game, "Close");
            game.WaitFor(() => false, TimeSpan.FromMilliseconds(500));
        }

        return true;
    }

    private static bool WaitForResult(GameProcess game) => game.WaitFor(() => game.IsShown("ResultContinue"), TimeSpan.FromSeconds(90));

    /// <summary>Clicks the named button once it shows and has stopped moving; false when it never came.</summary>
    internal static bool ClickWhenSettled(GameProcess game, string name)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            var first = game.IsShown(name) ? game.ButtonCentre(name) : null;
            game.WaitFor(() => false, TimeSpan.FromMilliseconds(500));
            if (first is { } at && game.IsShown(name) && game.ButtonCentre(name) == at)
            {
                FirstStart.Click(at);
                game.WaitFor(() => false, TimeSpan.FromMilliseconds(700));
                return true;
            }
        }

        return false;
    }
}
