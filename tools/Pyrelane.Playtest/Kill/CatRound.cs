using System.Globalization;
using System.Text.Json.Nodes;

namespace Pyrelane.Playtest.Kill;

/// <summary>
/// Kills the real game while the cat rescue's full pot waits on its panel, played with real clicks: once while the
/// panel shows the untaken pot and once just after Collect. Sittings first write the first city, then open the day's
/// rescue in it, grown far enough for it in between, and the savegame is then given the day's five cats with a pot far above anything the city
/// earns meanwhile. Every whole savegame on disk must have paid the pot at most once, and exactly when it says the pot
/// was received; the last start must neither pay it again nor lose it.
/// </summary>
public static class CatRound
{
    /// <summary>Far above what the grown city earns in the round, so the cash tells how often the pot was paid.</summary>
    public const double Pot = 1e13;

    private static readonly TimeSpan _startLimit = TimeSpan.FromSeconds(60);
    private static readonly string[] _moments = ["on the full pot", "after collecting"];

    public static RoundTally Run(string data, int seed, TextWriter output)
    {
        // The city's stations are written once it has been played; a short sitting, closed the clean way, writes them.
        using (var first = GameProcess.Start(data))
        {
            if (!first.WaitFor(() => first.Loaded() is not null, _startLimit))
            {
                output.WriteLine("cat kills: the city never loaded");
                first.Kill();
                return RoundTally.Losing(1);
            }

            first.WaitFor(() => false, TimeSpan.FromSeconds(15));
            first.Terminate(TimeSpan.FromSeconds(15));
        }

        foreach (var path in new[] { OnDisk.Primary(data), OnDisk.Backup(data) })
        {
            if (BattleRound.Grow(path) is { } shortBy)
            {
                output.WriteLine($"cat kills: {shortBy}");
                return RoundTally.EndedShort(0);
            }
        }

        // The day's rescue begins with the first start that finds the city grown; a clean quit writes it.
        using (var sitting = GameProcess.Start(data, "--log-buttons"))
        {
            if (!sitting.WaitFor(() => sitting.Loaded() is not null, _startLimit)
                || !sitting.WaitFor(() => sitting.IsShown("CatRescue.Button") || sitting.IsShown("CatRescuePlay"), _startLimit))
            {
                output.WriteLine("cat kills: the day's rescue never began");
                sitting.Kill();
                return RoundTally.EndedShort(0);
            }

            BattleRound.PastGreetings(sitting, "CatRescue.Button");
            sitting.WaitFor(() => false, TimeSpan.FromSeconds(5));
            sitting.Terminate(TimeSpan.FromSeconds(15));
        }

        foreach (var path in new[] { OnDisk.Primary(data), OnDisk.Backup(data) })
            FillPot(path);
        var origin = BattleRound.Newest(data);
        if (origin is null)
        {
            output.WriteLine("cat kills: no whole savegame after the pot was filled");
            return RoundTally.Losing(1);
        }

        var random = new Random(seed);
        var lost = 0;
        foreach (var moment in _moments)
        {
            var (expected, damage) = OnDisk.Newest(data);
            using var game = GameProcess.Start(data, "--log-buttons");
            if (!game.WaitFor(() => game.Loaded() is not null, _startLimit) || game.Loaded() is not { } loaded)
            {
                lost++;
                output.WriteLine($"cat kill {moment}: LOST: it never loaded a savegame");
                continue;
            }

            var verdict = KillRun.Judge(loaded, game.SavedAt(), expected, damage, ref lost);
            if (!OfferedPast(game))
            {
                output.WriteLine($"cat kill {moment}: the full pot's panel never came; start {verdict}; "
                    + $"shown: {string.Join(", ", game.ShownButtons().Where(static b => !b.StartsWith("StreetEvent", StringComparison.Ordinal)))}");
                game.Kill();
                return RoundTally.EndedShort(lost);
            }

            var delay = moment == "on the full pot"
                ? random.Next(500, 20_000)
                // Past the next timer save, often: the paid pot and its mark must be on disk together.
                : BattleRound.ClickWhenSettled(game, "CatRescueClaim") ? random.Next(0, 20_000) : -1;
            if (delay < 0)
            {
                output.WriteLine($"cat kill {moment}: Collect could not be clicked; start {verdict}");
                game.Kill();
                return RoundTally.EndedShort(lost);
            }

            game.WaitFor(() => false, TimeSpan.FromMilliseconds(delay));
            game.Kill();
            var after = BattleRound.Newest(data);
            var fault = after is null ? "no whole savegame to read" : CatSavegameCheck.Fault(origin, after, Pot);
            if (fault is not null)
                lost++;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"cat kill {moment} at {delay / 1000.0:0.0} s: start {verdict}; on disk {fault ?? CatSavegameCheck.Describe(origin, after!, Pot)}"));
        }

        // A start after the kills pays nothing more: a received pot stays paid once, an untaken one still waits.
        using var last = GameProcess.Start(data, "--log-buttons");
        if (!last.WaitFor(() => last.Loaded() is not null, _startLimit))
        {
            lost++;
            output.WriteLine("cat kills, last start: LOST: it never loaded a savegame");
            last.Kill();
            return RoundTally.Losing(lost);
        }

        var panel = OfferedPast(last);
        last.Terminate(TimeSpan.FromSeconds(15));
        var settled = BattleRound.Newest(data);
        var leftover = settled is null ? "no whole savegame to read" : CatSavegameCheck.Fault(origin, settled, Pot);
        if (leftover is null && settled is not null && CatSavegameCheck.Received(settled) == panel)
            leftover = panel ? "LOST: the panel offered a pot already received" : "LOST: the untaken pot was not offered again";
        if (leftover is not null)
            lost++;
        output.WriteLine($"cat kills, last start: {leftover ?? CatSavegameCheck.Describe(origin, settled!, Pot)}{(panel ? ", the pot offered again" : "")}");
        return RoundTally.Losing(lost);
    }

    /// <summary>
    /// Whether the full pot's panel comes within the start's first minute. The welcome back and the other greetings come
    /// first and the panel waits behind them, so they are closed as a player would.
    /// </summary>
    private static bool OfferedPast(GameProcess game)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < _startLimit)
        {
            if (game.IsShown("CatRescueClaim"))
                return true;
            if (game.IsShown("VarnwickPerksWidgetLink"))
                FirstStart.Key("Escape");
            else if (game.IsShown("Close"))
                BattleRound.ClickWhenSettled(game, "Close");
            game.WaitFor(() => false, TimeSpan.FromMilliseconds(500));
        }

        return false;
    }

    /// <summary>Gives the first city the day's five cats and the round's pot, not yet received.</summary>
    private static void FillPot(string path)
    {
        if (!File.Exists(path))
            return;
        var outer = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var inner = SavegameStamp.Unpack(outer);
        var rescue = inner["Data"]!["CatRescueSavegame"]!.AsObject();
        rescue["CollectedCatAmount"] = new JsonObject { [CatSavegameCheck.FirstCityName] = Game.CatRescue.Config.CatRescueConfig.Shipped.RequiredCatCollectionCount };
        rescue["RewardAmount"] = new JsonObject { [CatSavegameCheck.FirstCityName] = Pot };
        rescue["ReceivedReward"] = new JsonObject { [CatSavegameCheck.FirstCityName] = false };
        SavegameStamp.Pack(outer, inner);
        File.WriteAllText(path, outer.ToJsonString());
    }
}
