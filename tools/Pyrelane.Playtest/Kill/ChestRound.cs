using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Pyrelane.Playtest.Kill;

/// <summary>
/// Kills the real game while a chest bought in the shop opens, played with real clicks: once as the chest springs
/// open, once on its cards and once a while after the last card. The player is given gems first. Every whole savegame
/// on disk must hold as many chests' cards as it holds chests paid for, so no kill ever leaves gems spent on a chest
/// whose cards are gone, or cards without their price.
/// </summary>
public static class ChestRound
{
    /// <summary>The small chest: the cheapest the shop sells.</summary>
    private const int ChestPackage = 20;

    private const string ChestButton = "ChestOpen20";
    private static readonly TimeSpan _startLimit = TimeSpan.FromSeconds(60);
    private static readonly string[] _moments = ["as it opens", "on its cards", "after its cards"];

    public static RoundTally Run(string data, int seed, TextWriter output)
    {
        foreach (var path in new[] { OnDisk.Primary(data), OnDisk.Backup(data) })
            GiveGems(path);
        var (cost, cards) = ChestPrice();
        var random = new Random(seed);
        var lost = 0;
        foreach (var moment in _moments)
        {
            var before = BattleRound.Newest(data);
            var (expected, damage) = OnDisk.Newest(data);
            using var game = GameProcess.Start(data, "--log-buttons");
            if (!game.WaitFor(() => game.Loaded() is not null, _startLimit) || game.Loaded() is not { } loaded)
            {
                lost++;
                output.WriteLine($"chest kill {moment}: LOST: it never loaded a savegame");
                continue;
            }

            var verdict = KillRun.Judge(loaded, game.SavedAt(), expected, damage, ref lost);
            if (Buy(game) is { } stuck)
            {
                output.WriteLine($"chest kill {moment}: could not buy the chest: {stuck}; start {verdict}; "
                    + $"shown: {string.Join(", ", game.ShownButtons().Where(static b => !b.StartsWith("StreetEvent", StringComparison.Ordinal)))}");
                game.Kill();
                return RoundTally.EndedShort(lost);
            }

            var delay = moment switch
            {
                // The opening lasts under two seconds; its cards are granted before it starts.
                "as it opens" => random.Next(0, 1_800),
                "on its cards" => game.WaitFor(() => game.IsShown("CardFeedbackTap"), TimeSpan.FromSeconds(10)) ? random.Next(0, 3_000) : -1,
                // Past the next timer save: the chest's price and its cards must be on disk together.
                _ => TapThroughCards(game) ? random.Next(16_000, 20_000) : -1,
            };
            if (delay < 0)
            {
                output.WriteLine($"chest kill {moment}: the cards never came; start {verdict}");
                game.Kill();
                return RoundTally.EndedShort(lost);
            }

            game.WaitFor(() => false, TimeSpan.FromMilliseconds(delay));
            game.Kill();
            var after = BattleRound.Newest(data);
            var (fault, chests) = before is null || after is null ? ("no whole savegame to read", 0) : ChestSavegameCheck.Fault(before, after, cost, cards);
            if (fault is not null)
                lost++;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"chest kill {moment} at {delay / 1000.0:0.0} s: start {verdict}; on disk {fault ?? $"{chests} chest(s) paid, each with its {cards} cards"}"));
        }

        return RoundTally.Losing(lost);
    }

    /// <summary>From the city to the chest's opening, by clicks: the shop, the chest card, the purchase. What did not come, or null.</summary>
    private static string? Buy(GameProcess game)
    {
        // The city's buttons are laid out under the loading screen, which takes taps until it has gone.
        if (!game.WaitFor(() => game.Log().Contains("scene LoadingScreen unloaded", StringComparison.Ordinal), _startLimit))
            return "the end of the loading screen";
        for (var attempt = 0; attempt < 3 && !game.IsShown(ChestButton); attempt++)
        {
            if (!BattleRound.PastGreetings(game, "ShopButton") || !BattleRound.ClickWhenSettled(game, "ShopButton"))
                return "the shop button";
            // The chest section lies below the gems: the list is rolled down until the card shows.
            var watch = Stopwatch.StartNew();
            while (!game.IsShown(ChestButton) && watch.Elapsed < TimeSpan.FromSeconds(15))
            {
                Scroll((640, 500));
                game.WaitFor(() => game.IsShown(ChestButton), TimeSpan.FromMilliseconds(400));
            }

            if (!game.IsShown(ChestButton))
                FirstStart.Key("Escape");
        }

        if (!BattleRound.ClickWhenSettled(game, ChestButton))
            return "the small chest's card";
        return BattleRound.ClickWhenSettled(game, "ChestPurchase") ? null : "the confirmation's purchase button";
    }

    /// <summary>Taps the opening and each card on until the cards are gone; false when they never came or never went.</summary>
    private static bool TapThroughCards(GameProcess game)
    {
        if (!game.WaitFor(() => game.IsShown("CardFeedbackTap"), TimeSpan.FromSeconds(10)))
            return false;
        var watch = Stopwatch.StartNew();
        while (game.IsShown("CardFeedbackTap") && watch.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (game.ButtonCentre("CardFeedbackTap") is { } at)
                FirstStart.Click(at);
            game.WaitFor(() => !game.IsShown("CardFeedbackTap"), TimeSpan.FromMilliseconds(600));
        }

        return !game.IsShown("CardFeedbackTap");
    }

    /// <summary>One turn of the mouse wheel down, over a point of the game's window.</summary>
    internal static void Scroll((int X, int Y) at, int notches = 1)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (var argument in new[] { "search", "--onlyvisible", "--name", "^Pyrelane$", "mousemove", "--window", "%1",
                     at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture),
                     "click", "--repeat", notches.ToString(CultureInfo.InvariantCulture), "5" })
            start.ArgumentList.Add(argument);
        using var scroll = Process.Start(start)!;
        scroll.WaitForExit();
    }

    /// <summary>Gives the player enough gems for every chest of the round.</summary>
    private static void GiveGems(string path)
    {
        if (!File.Exists(path))
            return;
        var outer = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var inner = SavegameStamp.Unpack(outer);
        inner["Data"]!["GemsSavegame"]!["Gems"] = 1000.0;
        SavegameStamp.Pack(outer, inner);
        File.WriteAllText(path, outer.ToJsonString());
    }

    /// <summary>The small chest's gem price and its number of cards, from the tables beside the program.</summary>
    private static (double Cost, double Cards) ChestPrice()
    {
        string[][] Table(string name) => [.. File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "content", "tables", "Game", name))
            .Skip(1).Where(static l => l.Length > 0).Select(static l => l.Split(','))];
        var package = ChestPackage.ToString(CultureInfo.InvariantCulture);
        var cost = double.Parse(Table("IgpPackages.csv").Single(r => r[0] == package)[3], CultureInfo.InvariantCulture);
        var item = Table("IgpToGameItems.csv").Single(r => r[0] == package)[1];
        var chest = Table("GameItems.csv").Single(r => r[0] == item)[2];
        var cards = double.Parse(Table("CaptainPartsChests.csv").Single(r => r[0] == chest)[1], CultureInfo.InvariantCulture);
        return (cost, cards);
    }
}
