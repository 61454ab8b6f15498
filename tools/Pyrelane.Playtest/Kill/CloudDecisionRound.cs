using System.Globalization;
using System.Text.Json;
using Pyrelane.Services.LiveOps.SignIn;

namespace Pyrelane.Playtest.Kill;

/// <summary>
/// Kills the game while it takes the cloud's savegame. A first computer (a copy of the played folder) signs in and
/// puts its savegame in the cloud; a second one on the same backend folder, signed in as the same player, meets the
/// conflict, chooses the cloud's savegame and confirms, and is killed at a seeded moment up to three seconds later.
/// Its next start must find a whole savegame: the cloud's, or its own with the conflict offered again. Anything
/// else, a torn file or a fresh savegame among them, is a lost one.
/// </summary>
public static class CloudDecisionRound
{
    private const string Player = "Kill";
    private const string PartnerCard = "VarnwickPerksWidgetLink";

    // A loaded machine was seen to take 54 s to load the city; every later wait counts from the load, not the start.
    private static readonly TimeSpan _limit = TimeSpan.FromSeconds(180);

    // The conflict shows once the account has followed the player and its slot is checked: at once after the link, at the
    // latest with the next upload, 60 s on.
    private static readonly TimeSpan _conflictLimit = TimeSpan.FromSeconds(150);

    public static RoundTally Run(string played, int seed, int rounds, TextWriter output, TextWriter errors)
    {
        var first = played + "-cloud-first";
        var second = played + "-cloud-second";
        FaultRound.Copy(played, first);
        SignedIn(first);
        using (var game = GameProcess.Start(first))
        {
            // Its load saves everything, the cloud too; the upload is answered within moments.
            if (!game.WaitFor(() => game.Loaded() is not null, _limit))
            {
                output.WriteLine("cloud decision kill: LOST: the first computer never loaded its savegame");
                return RoundTally.Losing(1);
            }

            game.WaitFor(() => false, TimeSpan.FromSeconds(10));
            game.Terminate(TimeSpan.FromSeconds(15));
        }

        var cloudId = SavegameStamp.Read(OnDisk.Primary(first)).Stamp?.Id;
        Directory.CreateDirectory(second);
        File.WriteAllText(Path.Combine(second, "settings.json"),
            JsonSerializer.Serialize(new Dictionary<string, string> { ["localBackendFolder"] = Path.Combine(first, "user-data", "Pyrelane.LocalBackend") }));
        if (!FirstStart.Play(second, output, errors))
            return RoundTally.Losing(1);
        SignedIn(second);
        var ownId = SavegameStamp.Read(OnDisk.Primary(second)).Stamp?.Id;

        var random = new Random(seed);
        var lost = 0;
        for (var round = 1; round <= rounds; round++)
        {
            var data = $"{second}-{round}";
            FaultRound.Copy(second, data);
            var delay = random.Next(0, 3_000);
            var verdict = KillWhileTaking(data, delay, cloudId, ownId, ref lost);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"cloud decision kill {round} at {delay / 1000.0:0.0} s after the confirmation: {verdict}"));
        }

        if (lost == 0)
        {
            foreach (var folder in Enumerable.Range(1, rounds).Select(r => $"{second}-{r}").Append(second).Append(first))
                Directory.Delete(folder, recursive: true);
        }

        return RoundTally.Losing(lost);
    }

    /// <summary>
    /// Waits, from a loaded city, for the conflict to be offered. A returning player is greeted by the day's greetings and
    /// the partner's card first, and the conflict waits for no panel to be open: each is closed whenever it shows,
    /// however late a loaded machine brings it.
    /// </summary>
    private static bool Offered(GameProcess game)
    {
        var closed = false;
        return game.WaitFor(() =>
        {
            FirstStart.CloseGreeting(game, "CloudSaveTakeRemote", PartnerCard);
            if (!closed && FirstStart.Settled(game, PartnerCard))
            {
                FirstStart.Key("Escape");
                closed = true;
            }

            return FirstStart.Settled(game, "CloudSaveTakeRemote");
        }, _conflictLimit);
    }

    /// <summary>The stand-in's player of this machine, as its account settings leave it after a sign-in.</summary>
    private static void SignedIn(string data)
    {
        Directory.CreateDirectory(Path.Combine(data, "platform"));
        File.WriteAllText(Path.Combine(data, "platform", "player.json"),
            JsonSerializer.Serialize(new GameServicesPlayer("stand-in-" + Player.ToLowerInvariant(), Player, "")));
    }

    private static string KillWhileTaking(string data, int delay, string? cloudId, string? ownId, ref int lost)
    {
        using (var game = GameProcess.Start(data, "--log-buttons"))
        {
            if (!game.WaitFor(() => game.Loaded() is not null, _limit))
            {
                lost++;
                return "LOST: the start never loaded a savegame";
            }

            if (!Offered(game))
            {
                lost++;
                return "LOST: the conflict was never offered";
            }

            // The decision buttons take clicks only after their delay.
            game.WaitFor(() => false, TimeSpan.FromSeconds(4));
            FirstStart.Click(game.ButtonCentre("CloudSaveTakeRemote")!.Value);
            if (!game.WaitFor(() => FirstStart.Settled(game, "CloudSaveDownloadConfirm"), TimeSpan.FromSeconds(20)))
            {
                lost++;
                return "LOST: the confirmation never showed";
            }

            game.WaitFor(() => false, TimeSpan.FromSeconds(4));
            FirstStart.Click(game.ButtonCentre("CloudSaveDownloadConfirm")!.Value);
            game.WaitFor(() => false, TimeSpan.FromMilliseconds(delay));
            game.Kill();
        }

        var (_, damage) = OnDisk.Newest(data);
        if (damage is not null)
        {
            lost++;
            return $"LOST: {damage}";
        }

        using var again = GameProcess.Start(data, "--log-buttons");
        if (!again.WaitFor(() => again.Loaded() is not null, _limit) || again.Loaded() is not { } loaded)
        {
            lost++;
            return "LOST: the next start never loaded a savegame";
        }

        string verdict;
        if (loaded.Id == cloudId)
            verdict = "the next start holds the cloud's savegame";
        else if (loaded.Id == ownId && Offered(again))
            verdict = "the next start holds its own savegame and offers the conflict again";
        else
        {
            lost++;
            verdict = loaded.Id == ownId ? "LOST: its own savegame, but the conflict was not offered again"
                : $"LOST: the next start holds savegame {loaded.Id}, neither its own nor the cloud's";
        }

        again.Terminate(TimeSpan.FromSeconds(15));
        return verdict;
    }
}
