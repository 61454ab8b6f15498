using System.Diagnostics;
using System.Globalization;

namespace Pyrelane.Playtest.Kill;

/// <summary>
/// Kills the real game during a purchase in the sandbox store, played with real clicks: the shop, the smallest gem
/// pack it offers (a sale can put a double pack in the plain one's place), the store's dialog and its Buy. Once with the dialog open, once the moment the store writes the purchase as
/// confirmed, once at a seeded moment up to three seconds after Buy and once well after the gems came. Right after each
/// kill, no purchase the store holds as confirmed may be missing from the savegame on disk, since the store never
/// reports a confirmed purchase again; after the next start has taken every open purchase, the kill's purchase has
/// brought its gems exactly once.
/// </summary>
public static class PurchaseRound
{
    /// <summary>The shop's gem packs, smallest first; the round buys the first one the shop shows, each time.</summary>
    private static readonly int[] _gemPacks = [10, 13, 11, 14, 12];

    private static readonly TimeSpan _startLimit = TimeSpan.FromSeconds(60);
    private const int ShopPresses = 3;
    private static readonly string[] _moments = ["in its dialog", "as the store confirms", "just after Buy", "after its gems"];

    public static RoundTally Run(string data, int seed, TextWriter output)
    {
        var random = new Random(seed);
        var lost = 0;
        foreach (var moment in _moments)
        {
            // A double pack is sold once per sale: each kill buys the smallest pack shown then.
            var gems = 0.0;
            var before = Now(data, gems);
            var (expected, damage) = OnDisk.Newest(data);
            using (var game = GameProcess.Start(data, "--log-buttons"))
            {
                if (!game.WaitFor(() => game.Loaded() is not null, _startLimit) || game.Loaded() is not { } loaded)
                {
                    lost++;
                    output.WriteLine($"purchase kill {moment}: LOST: it never loaded a savegame");
                    continue;
                }

                var verdict = KillRun.Judge(loaded, game.SavedAt(), expected, damage, ref lost);
                if (OpenDialog(game, output, out var pack) is { } missing)
                {
                    output.WriteLine($"purchase kill {moment}: could not reach the store's dialog: {missing}; start {verdict}; "
                        + $"shown: {string.Join(", ", game.ShownButtons().Where(static b => !b.StartsWith("StreetEvent", StringComparison.Ordinal)))}");
                    game.Kill();
                    return RoundTally.EndedShort(lost);
                }

                gems = PackGems(pack);
                before = before with { PackGems = gems };
                var delay = 0;
                if (moment == "in its dialog")
                {
                    delay = random.Next(0, 2_000);
                    game.WaitFor(() => false, TimeSpan.FromMilliseconds(delay));
                }
                else
                {
                    FirstStart.Click(game.ButtonCentre("StoreDialogBuy")!.Value);
                    delay = moment switch
                    {
                        "as the store confirms" => KillWhenConfirmed(game, data, gems, before),
                        "just after Buy" => random.Next(0, 3_000),
                        // Past the next timer save.
                        _ => random.Next(16_000, 20_000),
                    };
                    if (moment != "as the store confirms")
                        game.WaitFor(() => false, TimeSpan.FromMilliseconds(delay));
                }

                game.Kill();
                var killed = Now(data, gems);
                var fault = killed.LostAgainst(before);
                if (fault is not null)
                    lost++;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"purchase kill {moment} at {delay / 1000.0:0.000} s: start {verdict}; on disk {fault ?? killed.Describe()}"));
            }

            if (Settle(data, gems) is { } unsettled)
            {
                lost++;
                output.WriteLine($"purchase kill {moment}, the next start: LOST: {unsettled}");
                continue;
            }

            var settled = Now(data, gems);
            var paid = settled.PaidOnceSince(before);
            if (paid is not null)
                lost++;
            output.WriteLine($"purchase kill {moment}, after the next start: {paid ?? settled.Describe()}");
        }

        return RoundTally.Losing(lost);
    }

    /// <summary>
    /// From the city to the store's dialog for the smallest gem pack the shop shows, by clicks, and that pack's id in
    /// <paramref name="pack"/>. The gem packs lie down the shop's list, which is rolled until the pack's
    /// price stands in the window. What did not come, or null.
    /// </summary>
    private static string? OpenDialog(GameProcess game, TextWriter output, out int pack)
    {
        pack = 0;
        if (!game.WaitFor(() => game.Log().Contains("scene LoadingScreen unloaded", StringComparison.Ordinal), _startLimit))
            return "the end of the loading screen";
        // A greeting that pops up as the shop button is pressed takes the click: the button is pressed again once the
        // greetings are past (a shop that did open without its packs is closed among them).
        var presses = 0;
        var packShown = false;
        while (!packShown && presses < ShopPresses)
        {
            if (!BattleRound.PastGreetings(game, "ShopButton") || !BattleRound.ClickWhenSettled(game, "ShopButton"))
                return "the shop button";
            presses++;
            packShown = game.WaitFor(() => game.ShownButtons().Any(static b => b.StartsWith("IapPurchase", StringComparison.Ordinal)), TimeSpan.FromSeconds(10))
                && RolledToAPack(game);
        }

        if (!packShown)
            return $"a gem pack, after {presses} presses of the shop button";
        if (presses > 1)
            output.WriteLine($"purchase kill: the shop opened at press {presses} of its button");
        pack = _gemPacks.First(p => game.IsShown(Button(p)));
        var button = Button(pack);
        var watch = Stopwatch.StartNew();
        while (game.ButtonCentre(button) is not { Y: > 100 and < 700 } && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            // A wheel notch rolls the list about 50 pixels: a pack far down is rolled near in one go, not a notch a
            // turn, which a loaded machine's turns made too slow to get there.
            var notches = game.ButtonCentre(button) is { Y: > 700 } below ? Math.Clamp((below.Y - 400) / 50, 1, 20) : 1;
            ChestRound.Scroll((640, 500), notches);
            game.WaitFor(() => game.ButtonCentre(button) is { Y: > 100 and < 700 }, TimeSpan.FromMilliseconds(400));
        }

        if (!BattleRound.ClickWhenSettled(game, button))
            return $"the price of gem pack {pack}";
        return game.WaitFor(() => FirstStart.Settled(game, "StoreDialogBuy"), TimeSpan.FromSeconds(20)) ? null : "the dialog's Buy";
    }

    /// <summary>
    /// Rolls the open shop's list down until a gem pack shows in it: a running sale heads the list with its own offers
    /// and pushes the packs out of view. False when none came within a while.
    /// </summary>
    private static bool RolledToAPack(GameProcess game)
    {
        var watch = Stopwatch.StartNew();
        while (!_gemPacks.Any(p => game.IsShown(Button(p))) && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            ChestRound.Scroll((640, 500), 4);
            game.WaitFor(() => _gemPacks.Any(p => game.IsShown(Button(p))), TimeSpan.FromMilliseconds(400));
        }

        return _gemPacks.Any(p => game.IsShown(Button(p)));
    }

    private static string Button(int pack) => "IapPurchase" + pack.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Watches the store's ledger after Buy and kills the game the moment it holds one more confirmed purchase: the
    /// store will not report that purchase again. The milliseconds watched, or the whole wait when it never came.
    /// </summary>
    private static int KillWhenConfirmed(GameProcess game, string data, double gems, PurchaseLedger before)
    {
        var watch = Stopwatch.StartNew();
        SpinWait.SpinUntil(() => game.HasExited || PurchaseLedger.Read(data, savegame: null, gems).Confirmed > before.Confirmed, TimeSpan.FromSeconds(10));
        game.Kill();
        return (int)watch.ElapsedMilliseconds;
    }

    /// <summary>
    /// Starts the game and leaves it until the store holds no open purchase, then ends it the clean way, so its quit
    /// save holds whatever the start took. What went wrong, or null.
    /// </summary>
    private static string? Settle(string data, double gems)
    {
        using var game = GameProcess.Start(data, "--log-buttons");
        if (!game.WaitFor(() => game.Loaded() is not null, _startLimit))
            return "it never loaded a savegame";
        if (!game.WaitFor(() => Now(data, gems).Open == 0, TimeSpan.FromSeconds(60)))
            return $"a purchase is still open at the store a minute after the start ({Now(data, gems).Describe()})";
        game.WaitFor(() => false, TimeSpan.FromSeconds(3));
        return game.Terminate(TimeSpan.FromSeconds(15)) ? null : "it did not end on SIGTERM";
    }

    private static PurchaseLedger Now(string data, double gems) => PurchaseLedger.Read(data, BattleRound.Newest(data), gems);

    /// <summary>A gem pack's gems, from the tables beside the program.</summary>
    private static double PackGems(int id)
    {
        var pack = id.ToString(CultureInfo.InvariantCulture);
        var row = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "content", "tables", "Game", "IapToGameItems.csv"))
            .Skip(1).Select(static l => l.Split(',')).Single(r => r[0] == pack);
        return double.Parse(row[2], CultureInfo.InvariantCulture);
    }
}
