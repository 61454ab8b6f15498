using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Pyrelane.Playtest.Kill;

/// <summary>
/// Kills the real game while the player joins the week's event town and while it ends, played with real clicks. The
/// first city is grown as far as the event towns ask and the captain lesson taken as done. Three kills fall as the town
/// is entered (right after the click, while it loads, in the town): a join written once stays written. Then
/// two of its milestones are taken as reached and the game's clock is started just before the event's end, for the
/// savegame's end time is set anew from the backend at every update: three kills fall as it ends, on its rewards and
/// after the claim. Every whole savegame holds the milestones claimed all together with exactly their gems, or neither.
/// </summary>
public static class EventRound
{
    private static readonly TimeSpan _startLimit = TimeSpan.FromSeconds(60);
    private static readonly string[] _joinMoments = ["right after entering", "while the town loads", "in the town"];
    private static readonly string[] _endMoments = ["as it ends", "on its rewards", "after the claim"];
    private static readonly int[] _reached = [0, 1];

    /// <summary>How long before the event's end the game's clock starts for the first kill of the end.</summary>
    private static readonly TimeSpan _beforeTheEnd = TimeSpan.FromSeconds(25);

    public static RoundTally Run(string data, int seed, TextWriter output)
    {
        if (Prepare(data) is { } unready)
        {
            output.WriteLine($"event kills: {unready}");
            return RoundTally.EndedShort(0);
        }

        var eventId = BattleRound.Newest(data)?["Data"]?["EventCityPoolSavegame"]?["CurrentEventCityId"]?.GetValue<string>();
        if (string.IsNullOrEmpty(eventId))
        {
            output.WriteLine("event kills: no event is current after a sitting");
            return RoundTally.EndedShort(0);
        }

        var random = new Random(seed);
        var lost = 0;
        var joinedOnDisk = false;
        foreach (var moment in _joinMoments)
        {
            var (expected, damage) = OnDisk.Newest(data);
            using var game = GameProcess.Start(data, "--log-buttons");
            if (!game.WaitFor(() => game.Loaded() is not null, _startLimit) || game.Loaded() is not { } loaded)
            {
                lost++;
                output.WriteLine($"event kill {moment}: LOST: it never loaded a savegame");
                continue;
            }

            var verdict = KillRun.Judge(loaded, game.SavedAt(), expected, damage, ref lost);
            if (Enter(game) is { } stuck)
            {
                output.WriteLine($"event kill {moment}: could not enter the town: {stuck}; start {verdict}; shown: {Shown(game)}");
                game.Kill();
                return RoundTally.EndedShort(lost);
            }

            var delay = moment switch
            {
                "right after entering" => random.Next(0, 1_500),
                "while the town loads" => random.Next(1_500, 6_000),
                // A first load opens the milestone list by itself; a later one shows the town's milestone bar.
                _ => InTown(game) ? random.Next(0, 3_000) : -1,
            };
            if (delay < 0)
            {
                output.WriteLine($"event kill {moment}: the town never came; start {verdict}; shown: {Shown(game)}");
                game.Kill();
                return RoundTally.EndedShort(lost);
            }

            game.WaitFor(() => false, TimeSpan.FromMilliseconds(delay));
            game.Kill();
            var after = BattleRound.Newest(data);
            var fault = after is null ? "no whole savegame to read" : EventSavegameCheck.JoinFault(joinedOnDisk, after, eventId);
            if (fault is not null)
                lost++;
            joinedOnDisk |= after is not null && EventSavegameCheck.Joined(after, eventId);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"event kill {moment} at {delay / 1000.0:0.0} s: start {verdict}; on disk {fault ?? (joinedOnDisk ? "joined" : "not joined yet")}"));
        }

        // The town is played a moment and left the clean way, so its stations and milestones are on disk.
        using (var sitting = GameProcess.Start(data, "--log-buttons"))
        {
            var settled = sitting.WaitFor(() => sitting.Loaded() is not null, _startLimit) && Enter(sitting) is null && InTown(sitting)
                && (!sitting.IsShown("GoToEvent") || BattleRound.ClickWhenSettled(sitting, "GoToEvent"));
            sitting.WaitFor(() => false, TimeSpan.FromSeconds(5));
            sitting.Terminate(TimeSpan.FromSeconds(15));
            if (!settled)
            {
                output.WriteLine($"event kills: the town was never reached; shown: {Shown(sitting)}");
                return RoundTally.EndedShort(lost);
            }
        }

        if (BattleRound.Newest(data) is not { } joined || !EventSavegameCheck.Joined(joined, eventId))
        {
            output.WriteLine($"event kills: {eventId} is not joined on disk after its town was played");
            return RoundTally.Losing(lost + 1);
        }

        foreach (var path in new[] { OnDisk.Primary(data), OnDisk.Backup(data) })
            Reach(path, eventId);
        var before = BattleRound.Newest(data)!;
        var end = DateTime.Parse(EventSavegameCheck.Event(before, eventId)!["EventCityMetaSavegame"]!["EndAtUtc"]!.GetValue<string>(),
            CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
        var variant = EventSavegameCheck.Event(before, eventId)!["EventCityMetaSavegame"]!["RewardVariant"]!;
        var gemsDue = GemsFor(variant.GetValueKind() == System.Text.Json.JsonValueKind.String
            ? (int)Enum.Parse<Game.EventCities.EventRewardVariant>(variant.GetValue<string>())
            : variant.GetValue<int>());
        // The game's clock runs on from just before the end across the kills and starts, as the player's would.
        var since = Stopwatch.StartNew();
        string Clock() => (end - _beforeTheEnd + since.Elapsed).ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
        foreach (var moment in _endMoments)
        {
            var (expected, damage) = OnDisk.Newest(data);
            using var game = GameProcess.Start(data, "--log-buttons", "--clock-at", Clock());
            if (!game.WaitFor(() => game.Loaded() is not null, _startLimit) || game.Loaded() is not { } loaded)
            {
                lost++;
                output.WriteLine($"event kill {moment}: LOST: it never loaded a savegame");
                continue;
            }

            var verdict = KillRun.Judge(loaded, game.SavedAt(), expected, damage, ref lost);
            var delay = moment switch
            {
                // The end falls some twenty seconds after the start: the kill comes shortly before or after it.
                "as it ends" => random.Next(12_000, 32_000),
                "on its rewards" => Rewards(game) ? random.Next(0, 4_000) : -1,
                _ => Rewards(game) && BattleRound.ClickWhenSettled(game, "ClaimEventRewards") ? random.Next(0, 10_000) : -1,
            };
            if (delay < 0)
            {
                output.WriteLine($"event kill {moment}: the rewards never came; start {verdict}; shown: {Shown(game)}");
                game.Kill();
                return RoundTally.EndedShort(lost);
            }

            game.WaitFor(() => false, TimeSpan.FromMilliseconds(delay));
            game.Kill();
            var after = BattleRound.Newest(data);
            var fault = after is null ? "no whole savegame to read" : EventSavegameCheck.EndFault(before, after, eventId, _reached, gemsDue);
            if (fault is not null)
                lost++;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"event kill {moment} at {delay / 1000.0:0.0} s: start {verdict}; on disk {fault ?? EventSavegameCheck.Describe(after!, eventId, _reached)}"));
        }

        // A last start past the end claims what is still due, and what is on disk then holds the rewards once.
        using (var last = GameProcess.Start(data, "--log-buttons", "--clock-at", Clock()))
        {
            var (newest, torn) = OnDisk.Newest(data);
            if (last.WaitFor(() => last.Loaded() is not null, _startLimit) && last.Loaded() is { } found)
                output.WriteLine($"event kills, last start: {KillRun.Judge(found, last.SavedAt(), newest, torn, ref lost)}");
            else
                lost++;
            if (Rewards(last))
                BattleRound.ClickWhenSettled(last, "ClaimEventRewards");
            last.WaitFor(() => false, TimeSpan.FromSeconds(20));
            last.Terminate(TimeSpan.FromSeconds(15));
        }

        var settledSave = BattleRound.Newest(data);
        var leftover = settledSave is null ? "no whole savegame to read"
            : EventSavegameCheck.EndFault(before, settledSave, eventId, _reached, gemsDue, settled: true);
        if (leftover is not null)
            lost++;
        output.WriteLine($"event kills, after the last start: {leftover ?? EventSavegameCheck.Describe(settledSave!, eventId, _reached)}");
        return RoundTally.Losing(lost);
    }

    /// <summary>
    /// A short sitting writes the first city's stations; then it is grown as far as the event towns ask and the lessons
    /// before them are taken as done. What went wrong, or null.
    /// </summary>
    private static string? Prepare(string data)
    {
        using (var sitting = GameProcess.Start(data))
        {
            if (!sitting.WaitFor(() => sitting.Loaded() is not null, _startLimit))
                return "the city never loaded";
            sitting.WaitFor(() => false, TimeSpan.FromSeconds(15));
            sitting.Terminate(TimeSpan.FromSeconds(15));
        }

        foreach (var path in new[] { OnDisk.Primary(data), OnDisk.Backup(data) })
        {
            if (BattleRound.Grow(path, Game.EventCities.Models.EventCityFeatureUnlockModel.RequiredTotalUpgradeCount,
                    Game.EventCities.Models.EventCityFeatureUnlockModel.RequiredGarageUpgradeCount) is { } shortBy)
                return shortBy;
            Edit(path, static inner => BattleRound.TakeLessonsAsPlayed(inner["Data"]!.AsObject(), Game.TutorialState.TutorialType.CaptainTutorial,
                Game.TutorialState.TutorialType.FirstEventCityUnlockTutorial, Game.TutorialState.TutorialType.CityEventBoostsTutorial));
        }

        // The event is stored at the next start; a sitting with the feature open brings it.
        using var opened = GameProcess.Start(data);
        if (!opened.WaitFor(() => opened.Loaded() is not null, _startLimit))
            return "the grown city never loaded";
        opened.WaitFor(() => false, TimeSpan.FromSeconds(15));
        opened.Terminate(TimeSpan.FromSeconds(15));
        return null;
    }

    /// <summary>From the city list into the event town, or back to it once joined; what did not come, or null.</summary>
    private static string? Enter(GameProcess game)
    {
        if (!game.WaitFor(() => game.Log().Contains("scene LoadingScreen unloaded", StringComparison.Ordinal), _startLimit))
            return "the end of the loading screen";
        if (game.IsShown("GoToEvent") || game.IsShown("EventMilestones"))
            return null;
        // A greeting that comes late on a loaded machine (the cat rescue's pot after the welcome back) can open just
        // as the city button is clicked and take that click: the player closes it and clicks again.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            if (!BattleRound.PastGreetings(game, "Cities") || !BattleRound.ClickWhenSettled(game, "Cities"))
                return "the city button";
            if (!game.WaitFor(() => game.IsShown("EnterEvent") || game.IsShown("Switch"), TimeSpan.FromSeconds(10)))
                continue;
            if (BattleRound.ClickWhenSettled(game, game.IsShown("EnterEvent") ? "EnterEvent" : "Switch"))
                return null;
        }

        return "the event's entry in the city list";
    }

    private static bool InTown(GameProcess game) =>
        game.WaitFor(() => game.IsShown("GoToEvent") || game.IsShown("EventMilestones"), TimeSpan.FromSeconds(60));

    /// <summary>
    /// Waits for the event's rewards, closing what greets a start before them (the welcome back, the partner's widget,
    /// the cat rescue's invitation): the rewards wait until such panels are gone. False when they never came.
    /// </summary>
    private static bool Rewards(GameProcess game)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(90))
        {
            if (game.IsShown("ClaimEventRewards"))
                return true;
            if (game.IsShown("Close"))
                BattleRound.ClickWhenSettled(game, "Close");
            else if (game.IsShown("CatRescuePlay"))
                BattleRound.ClickWhenSettled(game, "CatRescuePlay");
            else if (game.IsShown("VarnwickPerksWidgetLink"))
                FirstStart.Key("Escape");
            game.WaitFor(() => game.IsShown("ClaimEventRewards"), TimeSpan.FromMilliseconds(500));
        }

        return false;
    }

    /// <summary>Takes the event's first milestones as reached an hour after its start, as upgrades in its town would.</summary>
    private static void Reach(string path, string eventId) => Edit(path, inner =>
    {
        var stored = EventSavegameCheck.Event(inner, eventId)!;
        var at = stored["EventCityMetaSavegame"]!["StartAtUtc"]!.GetValue<string>();
        var milestones = stored["MilestonePoolSavegame"]!["Objectives"]!.AsArray();
        foreach (var id in _reached)
        {
            if (milestones.FirstOrDefault(m => m!["ObjectiveId"]!.GetValue<int>() == id) is not JsonObject milestone)
                milestones.Add(milestone = new JsonObject { ["ObjectiveId"] = id, ["IsClaimed"] = false });
            milestone["IsCompleted"] = true;
            milestone["CompletedAt"] = DateTime.Parse(at, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind).AddHours(1)
                .ToString("O", CultureInfo.InvariantCulture);
        }
    });

    private static void Edit(string path, Action<JsonObject> change)
    {
        if (!File.Exists(path))
            return;
        var outer = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var inner = SavegameStamp.Unpack(outer);
        change(inner);
        SavegameStamp.Pack(outer, inner);
        File.WriteAllText(path, outer.ToJsonString());
    }

    /// <summary>The gems the reached milestones of a reward rotation give, from the tables beside the program.</summary>
    private static double GemsFor(int rotation)
    {
        string[][] Table(string name) => [.. File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "content", "tables", "Game", name))
            .Skip(1).Where(static l => l.Length > 0).Select(static l => l.Split(','))];
        var gems = Table("GameItems.csv").Where(static r => r[1] == ((int)Game.Items.GameItemType.Gems).ToString(CultureInfo.InvariantCulture))
            .Select(static r => r[0]).ToHashSet();
        var reached = _reached.Select(static id => id.ToString(CultureInfo.InvariantCulture)).ToHashSet();
        return Table("MilestoneRewards.csv")
            .Where(r => r[0] == rotation.ToString(CultureInfo.InvariantCulture) && reached.Contains(r[1]) && gems.Contains(r[2]))
            .Sum(static r => double.Parse(r[3], CultureInfo.InvariantCulture));
    }

    private static string Shown(GameProcess game) =>
        string.Join(", ", game.ShownButtons().Where(static b => !b.StartsWith("StreetEvent", StringComparison.Ordinal)));
}
