/*
 * Plays cloud saving across one or two simulated computers that share a backend folder, and checks
 * both the interface and the requests sent. Device writes a computer's settings, starts its game
 * and waits for the city; PlayedAndUploaded and SecondInConflict build on it to bring about two
 * rival savegames. The tests then decide the conflict, put it off, or make the cloud fail, and
 * compare savegame ids, cash and backend slots. A computer's data lives in a subfolder of its
 * name, so starting a device under a used name continues its savegame, and the earlier game must
 * have quit first.
 */
using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pyrelane.Driver;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Services.Integration;
using Pyrelane.Services.Integration.CloudSave;
using Pyrelane.Services.Integration.CloudSave.Sync;
using Pyrelane.StandIns.Analytics;
using Pyrelane.StandIns.Backend;
using Pyrelane.StandIns.SignIn;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The savegame in the cloud as a player meets it: two computers whose settings name one backend folder, the player
/// signed in under the same name on both.
/// </summary>
public sealed class CloudSaveScenarios : IDisposable
{
    private const string Key = "c2NlbmFyaW8ta2V5LW9mLXRoZS1sb2NhbC1iYWNrZW5kLW5vdC1idWlsdC1pbg==";
    private const string Salt = "ScenarioSalt0nlyForTheLocalBack1";
    /// <summary>
    /// Holds one subfolder per device name and the shared "backend" folder, through which one
    /// computer's upload becomes visible to the other.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pyrelane-cloud-scenario").FullName;
    private readonly List<GameDriver> _devices = [];

    public void Dispose()
    {
        // The games go before the folder, since files they still hold open could make the delete
        // fail. Some devices have already quit by then, so disposing must also work after Quit.
        foreach (var device in _devices)
            device.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private GameDriver Device(
        string name, int seed, bool online = true, bool pastIntroduction = true, DateTimeOffset? startsAt = null, string? signedInAs = null)
    {
        var data = Path.Combine(_folder, name);
        Directory.CreateDirectory(Path.Combine(data, "platform"));
        if (signedInAs is not null)
        {
            File.WriteAllText(Path.Combine(data, "platform", "player.json"), JsonSerializer.Serialize(
                new Services.LiveOps.SignIn.GameServicesPlayer("stand-in-" + signedInAs.ToLowerInvariant(), signedInAs, "")));
        }

        // Backslashes of a Windows path become forward slashes, because JSON would read a
        // backslash as the start of an escape.
        File.WriteAllText(Path.Combine(data, "settings.json"), $$"""
            { "liveOps": { "apiKey": "{{Key}}", "authSalt": "{{Salt}}" }, "localBackendFolder": "{{Path.Combine(_folder, "backend").Replace("\\", "/", StringComparison.Ordinal)}}" }
            """);
        var device = new GameDriver(seed: seed, dataFolder: data, pastIntroduction: pastIntroduction, startsAt: startsAt);
        // Set before this method runs any frame, so that a device meant to be offline does not
        // reach the city with a connection.
        device.Connectivity.IsOn = online;
        // Registered before the wait, so that a game which fails to reach the city is still
        // disposed.
        _devices.Add(device);
        device.RunUntil(() => device.InCity, maxFrames: 1200, what: name + " in the city");
        return device;
    }

    /// <summary>
    /// Each running game has its own handler with its own request list and faults; what the
    /// computers share is the stored state.
    /// </summary>
    private static LocalBackendHandler Backend(GameDriver device) => device.Host.Project.Resolve<LocalBackendHandler>();

    private static T Root<T>(GameDriver device) => device.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<T>();

    private static double Cash(GameDriver device) =>
        device.Host.SceneScope(CityConfig.LevelScene(0))!.Resolve<ICashPersistence>().Cash.Value;

    private static string SavegameId(GameDriver device) => device.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<Savegame>().Id;

    /// <summary>The first city's cash in the savegame that the account's slot holds.</summary>
    private static double CloudCash(GameDriver device, int slot = 0)
    {
        // The slot's body is JSON whose Data is base64 text. Its first four bytes are skipped, so
        // 1,004 decoded bytes leave 1,000 of gzip, which unpack to the savegame's JSON. The slot
        // must already be filled: a missing one throws here.
        var outer = JsonNode.Parse(Backend(device).State.Slot(Root<IAccountService>(device).Id, slot)!.Body)!.AsObject();
        var packed = Convert.FromBase64String(outer["Data"]!.GetValue<string>());
        using var gzip = new GZipStream(new MemoryStream(packed, 4, packed.Length - 4), CompressionMode.Decompress);
        return JsonNode.Parse(gzip)!["Data"]!["CashSavegame"]!["Cash"]!["1"]!.GetValue<double>();
    }

    /// <summary>The decision events the device sent, each with whether it went through.</summary>
    private static List<JsonElement> Decisions(GameDriver device) => [.. device.Host.Project.Resolve<EventHubStandIn>().ParsedEnvelopes
        .Where(e => e.GetProperty("EventName").GetString() == "CloudSaveSync")];

    /// <summary>
    /// Returns without waiting for the login to finish, so a caller that needs the account must
    /// wait for its id or its effects. The five seconds away are what lets the game notice the new
    /// player.
    /// </summary>
    private static void SignIn(GameDriver device, string name)
    {
        device.Click("Account (stand-in)");
        device.Host.Project.Resolve<StandInSignInDialog>().NameField.Text.Value = name;
        device.Click("Sign in");
        device.Minimise(TimeSpan.FromSeconds(5));
        device.Frames(3);
    }

    /// <summary>The first computer played for a while, signed in as Ada, with its savegame uploaded.</summary>
    private (GameDriver Device, double Cash, string Id) PlayedAndUploaded()
    {
        var first = Device("first", seed: 21);
        SignIn(first, "Ada");
        // The account id is empty until the login succeeds, so it is tested before the slot is
        // looked up with it.
        first.RunUntil(() => Root<IAccountService>(first).Id is { Length: > 0 } id
            && Backend(first).State.Slot(id, 0) is not null, maxFrames: 60 * 200, what: "the first savegame in the cloud");
        var account = Root<IAccountService>(first).Id;
        first.Minimise(TimeSpan.FromSeconds(1));
        // 125 seconds are longer than the two minutes between timed uploads, so that the cloud
        // receives a savegame with some play in it.
        first.Advance(TimeSpan.FromSeconds(125));
        // Cash and id are read before Quit, while the scenes that hold them still exist. Callers
        // get a game that has ended, and use its clock to start the next one later.
        var cash = Cash(first);
        var id = SavegameId(first);
        first.AssertNoUnexpectedErrors();
        first.Quit();
        return (first, cash, id);
    }

    [Fact]
    public void A_fresh_computer_signed_out_logs_in_once_by_device_reads_the_remote_data_and_finds_no_cloud_savegame()
    {
        var device = Device("first", seed: 20);
        string[] kinds = ["configuration", "events", "offers", "messages"];
        // The handler is looked up at each call, so after the restart this counts only the new
        // session's requests.
        int Count(Func<string, bool> match) => Backend(device).Requests.Count(match);
        // Waits until the four kinds have been requested at least once; the assertions below then
        // show that none was requested twice and that the account's id is in the path.
        device.RunUntil(() => Root<ICloudSaveService>(device).IsInitialized && kinds.All(kind => Count(r => r.StartsWith("GET ", StringComparison.Ordinal)
            && r.Contains("/" + kind + "?", StringComparison.Ordinal)) > 0), maxFrames: 60 * 30, what: "the account and its features started");
        var account = Root<IAccountService>(device).Id;

        Assert.Equal(1, Count(r => r.EndsWith("/device-login", StringComparison.Ordinal)));
        Assert.Equal(0, Count(r => r.EndsWith("/platform-login", StringComparison.Ordinal)));
        Assert.All(kinds, kind => Assert.Equal(1, Count(r => r.StartsWith("GET ", StringComparison.Ordinal) && r.Contains($"/players/{account}/{kind}?", StringComparison.Ordinal))));
        Assert.Equal(1, Count(r => r.StartsWith($"GET ", StringComparison.Ordinal) && r.Contains($"/players/{account}/savegame?saveGameKey=0", StringComparison.Ordinal)));
        // The position of the first savegame read. With a read at index 7, requests 0 to 6 are
        // searched for a PUT: nothing may be written before the cloud has been looked at.
        var read = Backend(device).Requests.FindIndex(r => r.StartsWith("GET ", StringComparison.Ordinal) && r.Contains("/savegame?", StringComparison.Ordinal));
        Assert.DoesNotContain(Backend(device).Requests.Take(read), r => r.StartsWith("PUT ", StringComparison.Ordinal));
        Assert.False(Root<ICloudSaveUploader>(device).HasConflict.Value);

        device.Restart();
        device.RunUntil(() => device.InCity && Root<ICloudSaveService>(device).IsInitialized, maxFrames: 1200, what: "started again");
        Assert.Equal(account, Root<IAccountService>(device).Id);
        // Zero logins together with the unchanged id show that the account was kept on the
        // computer and not asked for again.
        Assert.Equal(0, Count(r => r.Contains("-login", StringComparison.Ordinal)));
        device.AssertNoUnexpectedErrors();
    }

    /// <summary>The second computer, started signed in as Ada (before its introduction is done, unless told): the conflict opens by itself.</summary>
    private (GameDriver Device, string Id) SecondInConflict(GameDriver first, int seed, bool pastIntroduction = false)
    {
        // Starting a minute after the first computer's clock keeps the second savegame later than
        // the first one's play.
        var second = Device("second", seed, pastIntroduction: pastIntroduction, startsAt: first.Clock.Now.AddMinutes(1), signedInAs: "Ada");
        // Noted before the panel appears, then compared afterwards: merely offering the conflict
        // must not replace the local savegame.
        var ownId = SavegameId(second);
        second.RunUntil(() => second.VisibleTexts().Contains("Which savegame do you want to keep?"), maxFrames: 60 * 150,
            what: "the conflict offered by itself");
        Assert.Contains("This device", second.VisibleTexts());
        Assert.Contains("Cloud", second.VisibleTexts());
        Assert.Equal(ownId, SavegameId(second));
        Assert.True(GearMark(second));
        return (second, ownId);
    }

    /// <summary>Whether the gear carries its warning mark.</summary>
    private static bool GearMark(GameDriver device) =>
        device.Host.SceneScope(CityConfig.LevelScene(0))!.Resolve<Game.Settings.SettingsButtonController>().View.WarningMark.IsShown;

    /// <summary>Whether the gear carries its warning mark, and the settings' cloud-save button its badge (the settings opened and closed again).</summary>
    private static (bool Gear, bool Badge) Marks(GameDriver device)
    {
        // The gear is read before the settings open. The settings are closed again at the end, so
        // the caller finds the city as it was.
        var gear = GearMark(device);
        OpenSettings(device);
        var settings = Root<Game.Settings.SettingsPanelView>(device);
        var badge = settings.CloudSaveBadge.IsShown;
        device.Click(settings.DescendantsAndSelf().OfType<Art.Kit.Panel>().First().CloseButton);
        device.RunUntil(() => !settings.IsShown, what: "the settings closed");
        return (gear, badge);
    }

    [Fact]
    public void A_second_computer_signed_in_as_the_same_player_is_offered_both_savegames_and_takes_the_clouds()
    {
        var (first, _, firstId) = PlayedAndUploaded();
        var (second, _) = SecondInConflict(first, seed: 22);
        var cloudCash = CloudCash(second);

        // The panel lies above the introduction's cover, and its buttons wait before they take a click.
        Assert.True(second.Host.SceneScope(CityConfig.LevelScene(0))!.Resolve<Game.TutorialState.ITutorialStateModel>().IsSerialTutorialActive.Value);
        // This click comes too early and must do nothing, which the question still on screen
        // confirms.
        second.Click("Take the cloud's");
        Assert.Contains("Which savegame do you want to keep?", second.VisibleTexts());
        second.Advance(TimeSpan.FromSeconds(3.6));
        second.Click("Take the cloud's");
        // The confirmation has a waiting time of its own, so the delay is needed a second time
        // before "Continue".
        second.Advance(TimeSpan.FromSeconds(3.6));
        second.Click("Continue");
        // The first computer's id appears only once the cloud's savegame is the loaded one, so it
        // marks the end of the reload better than being in the city does.
        second.RunUntil(() => second.InCity && SavegameId(second) == firstId, maxFrames: 1200, what: "the city reloaded on the cloud's savegame");

        Assert.Equal(cloudCash, Cash(second));
        Assert.Single(Backend(second).Requests, r => r.Contains("/savegame/transaction?", StringComparison.Ordinal));
        // Together with the line above: one transaction in all, and it is the one without a swap,
        // because taking the cloud's savegame leaves the slots as they are.
        Assert.Single(Backend(second).Requests, r => r.Contains("/savegame/transaction?shouldSwapMainWithBackup=false", StringComparison.Ordinal));
        Assert.False(Root<ICloudSaveUploader>(second).HasConflict.Value);
        // The event may leave well after the decision, so up to 3,600 frames, a minute of play,
        // are allowed.
        second.RunUntil(() => Decisions(second).Count > 0, maxFrames: 60 * 60, what: "the decision reported");
        var decision = Assert.Single(Decisions(second));
        Assert.Contains("\"Succeeded\":true", decision.GetRawText(), StringComparison.Ordinal);
        second.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Play since the last upload goes to the cloud as the game quits, so a second computer takes the savegame of the
    /// quit; a backend that fails or never answers holds the quit no longer than its limit, and the savegame on the
    /// computer is whole. The log says the upload went out and how it ended, if it ended before the game did: a refusal
    /// ends it at once, while a busy backend's next try would fall after the game has ended.
    /// </summary>
    [Theory]
    [InlineData(LocalBackendFault.None, 503, "Cloud save: the savegame of the quit is in the cloud.")]
    [InlineData(LocalBackendFault.Status, 503, null)]
    [InlineData(LocalBackendFault.Status, 403, "Cloud save: the upload at the quit failed, the cloud did not answer as it should; the savegame on this computer is kept.")]
    [InlineData(LocalBackendFault.Silence, 503, null)]
    public void Quitting_uploads_the_play_since_the_last_upload_within_the_quit_s_limit(LocalBackendFault fault, int status, string? outcome)
    {
        var first = Device("first", seed: 21);
        SignIn(first, "Ada");
        first.RunUntil(() => Root<IAccountService>(first).Id is { Length: > 0 } id
            && Backend(first).State.Slot(id, 0) is not null, maxFrames: 60 * 200, what: "the first savegame in the cloud");
        // What the player earns meanwhile; the next timed upload is more than a minute away.
        first.Host.SceneScope(CityConfig.LevelScene(0))!.Resolve<ICashPersistence>().Cash.Value += 1234;
        first.Advance(TimeSpan.FromSeconds(36));
        var (cash, uploaded) = (Cash(first), CloudCash(first));
        // Without a difference between computer and cloud, the later comparison could not tell
        // whether the quit uploaded anything.
        Assert.NotEqual(uploaded, cash);
        // Set just before quitting and only for savegame requests, so the sign-in and the first
        // upload above went through undisturbed.
        Backend(first).Fail(fault, status: status, onlyPath: "/savegame");
        var quitting = System.Diagnostics.Stopwatch.StartNew();
        first.Quit();
        // The limit and the quit's own work (its last save): a loaded machine stretches that work by seconds, while a
        // quit that waited for the silent backend's own time-out would take half a minute.
        Assert.InRange(quitting.Elapsed, TimeSpan.Zero, GameDriver.QuitWorkLimit + TimeSpan.FromSeconds(5));
        // Cuts what stands before "Cloud save:" from each log line. A line without it gives −1,
        // which Max turns into 0, so it stays whole and the StartsWith filter drops it.
        var said = first.Console.Lines.Select(l => l[Math.Max(0, l.IndexOf("Cloud save:", StringComparison.Ordinal))..])
            .Where(l => l.StartsWith("Cloud save:", StringComparison.Ordinal)).ToList();
        // With a null outcome only the announcement may appear: the game ended before the upload
        // did.
        Assert.Equal(["Cloud save: the savegame goes to the cloud as the game quits.", .. outcome is null ? Array.Empty<string>() : [outcome]], said);

        var (second, _) = SecondInConflict(first, seed: 22);
        // The second computer shows what was really stored: the cash at the quit if the backend
        // worked, otherwise that of the earlier upload.
        Assert.Equal(fault == LocalBackendFault.None ? cash : uploaded, CloudCash(second));
        // The same name opens the first computer's folder again. Its cash must be that of the
        // quit, to within 0.5, in all four cases, whatever became of the upload.
        var again = Device("first", seed: 21);
        Assert.Equal(cash, Cash(again), 0.5);
    }

    [Fact]
    public void A_second_computer_that_signs_in_during_its_introduction_meets_the_conflict_there_and_keeps_its_savegame()
    {
        var (first, _, firstId) = PlayedAndUploaded();
        // Unlike SecondInConflict this one starts signed out, so it has a savegame of its own
        // before the account comes into play.
        var second = Device("second", seed: 25, pastIntroduction: false, startsAt: first.Clock.Now.AddMinutes(1));
        var ownId = SavegameId(second);
        var ownCash = Cash(second);
        second.Advance(TimeSpan.FromSeconds(20));

        SignIn(second, "Ada");
        second.RunUntil(() => second.VisibleTexts().Contains("Which savegame do you want to keep?"), maxFrames: 60 * 150,
            what: "the conflict offered during the introduction");

        Assert.True(second.Host.SceneScope(CityConfig.LevelScene(0))!.Resolve<Game.TutorialState.ITutorialStateModel>().IsSerialTutorialActive.Value);
        // The offer alone changes neither id nor cash; only the confirmed choice below does.
        Assert.Equal((ownId, ownCash), (SavegameId(second), Cash(second)));
        Assert.True(GearMark(second));
        // Read before the choice, as the value that the reloaded city must show.
        var cloudCash = CloudCash(second);

        second.Advance(TimeSpan.FromSeconds(3.6));
        second.Click("Take the cloud's");
        second.Advance(TimeSpan.FromSeconds(3.6));
        second.Click("Continue");
        second.RunUntil(() => second.InCity && SavegameId(second) == firstId, maxFrames: 1200, what: "the city reloaded on the cloud's savegame");

        Assert.Equal(cloudCash, Cash(second));
        Assert.Single(Backend(second).Requests, r => r.Contains("/savegame/transaction?shouldSwapMainWithBackup=false", StringComparison.Ordinal));
        second.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Keeping_the_second_computers_savegame_puts_it_in_the_cloud_and_the_first_computer_then_meets_the_conflict()
    {
        var (firstBefore, _, firstId) = PlayedAndUploaded();
        var (second, ownId) = SecondInConflict(firstBefore, seed: 24);

        second.Advance(TimeSpan.FromSeconds(3.6));
        second.Click("Keep this one");
        second.Advance(TimeSpan.FromSeconds(3.6));
        second.Click("Continue");
        second.RunUntil(() => second.VisibleTexts().Contains("All saved"), maxFrames: 60 * 30, what: "synchronized");

        var account = Root<IAccountService>(second).Id;
        Assert.Single(Backend(second).Requests, r => r.Contains("/savegame/transaction?shouldSwapMainWithBackup=true", StringComparison.Ordinal));
        // The swap shows in the slots: slot 0 now names the second computer's savegame, and slot 1
        // keeps the first one's as the backup.
        Assert.Contains(ownId, Backend(second).State.Slot(account, 0)!.Metadata, StringComparison.Ordinal);
        Assert.Contains(firstId, Backend(second).State.Slot(account, 1)!.Metadata, StringComparison.Ordinal);
        // The page takes no clicks while it moves in, so "Great!" has to wait for it.
        Settle(second);
        second.Click("Great!");
        Assert.Equal((false, false), Marks(second));
        Assert.Equal(ownId, SavegameId(second));
        second.AssertNoUnexpectedErrors();
        second.Quit();

        // The first computer, played on, finds the cloud holding the other savegame before its next upload.
        var first = Device("first", seed: 25, startsAt: second.Clock.Now.AddMinutes(1));
        first.RunUntil(() => first.VisibleTexts().Contains("Which savegame do you want to keep?"), maxFrames: 60 * 150,
            what: "the conflict offered on the first computer");
        Assert.Equal(firstId, SavegameId(first));
        // The first computer must notice the other savegame without uploading over it, so slot 0
        // still names the second one's.
        Assert.Contains(ownId, Backend(first).State.Slot(account, 0)!.Metadata, StringComparison.Ordinal);
        Assert.True(GearMark(first));
        first.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Deciding_later_keeps_both_marks_and_sends_no_savegame_for_five_minutes()
    {
        var (first, _, _) = PlayedAndUploaded();
        // Past the introduction, whose lesson would hold the save schedule anyway.
        var (second, ownId) = SecondInConflict(first, seed: 28, pastIntroduction: true);

        second.Advance(TimeSpan.FromSeconds(3.6));
        second.Click("Cancel");
        second.Advance(TimeSpan.FromSeconds(3.6));
        second.Click("Continue");
        second.RunUntil(() => !second.VisibleTexts().Contains("Are you sure?"), what: "the panel closed");
        // Counted after the panel has closed, so Skip leaves just the requests of the five minutes
        // below. With uploads every two minutes, an unpaused schedule would have sent some by
        // then.
        var sent = Backend(second).Requests.Count;
        second.Advance(TimeSpan.FromMinutes(5));

        Assert.DoesNotContain(Backend(second).Requests.Skip(sent), r => r.StartsWith("PUT ", StringComparison.Ordinal) && r.Contains("/savegame", StringComparison.Ordinal));
        Assert.Equal((true, true), Marks(second));
        Assert.True(Root<ICloudSaveUploader>(second).HasConflict.Value);
        Assert.Equal(ownId, SavegameId(second));
        second.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_cloud_savegame_that_does_not_load_replaces_nothing_and_is_offered_again_after_a_restart()
    {
        var device = Device("first", seed: 25);
        SignIn(device, "Ada");
        device.RunUntil(() => Root<IAccountService>(device).Id is { Length: > 0 }, what: "logged in");
        var (id, account) = (SavegameId(device), Root<IAccountService>(device).Id);
        // The metadata is well formed and names another savegame, so the conflict is offered on it
        // alone. The unreadable body only matters once the player takes the cloud's savegame.
        Backend(device).State.WriteSlot(account, 0, "not a savegame at all",
            """{"Id":"elsewhere","Version":1,"CreatedAt":"2030-01-01T00:00:00Z","UpdatedAt":"2030-01-02T00:00:00Z","PlayTimeTicks":90000000000,"CreatedByDeviceId":"elsewhere","CustomData":null}""",
            DateTime.UtcNow);

        device.RunUntil(() => device.VisibleTexts().Contains("Which savegame do you want to keep?"), maxFrames: 60 * 150,
            what: "the conflict offered by itself");
        // Expected errors are announced before the steps that cause them; otherwise the check at
        // the end would count them as unexpected.
        device.ExpectError("RemoteSavegameInvalid");
        device.ExpectError("Text Savegame");
        device.Advance(TimeSpan.FromSeconds(3.6));
        device.Click("Take the cloud's");
        device.Advance(TimeSpan.FromSeconds(3.6));
        device.Click("Continue");
        device.RunUntil(() => Root<Game.Shell.Panels.IOpenedPanelProvider>(device).IsPanelOpened<Game.Persistence.Errors.SavegameLoadingErrorPanelView>(),
            what: "the savegame-error panel");
        Assert.Equal(id, SavegameId(device));
        // The failed load must leave the conflict open, as nothing has been decided in effect.
        Assert.True(Root<ICloudSaveUploader>(device).HasConflict.Value);

        device.Restart();
        device.RunUntil(() => device.InCity, maxFrames: 1200, what: "in the city again");
        device.RunUntil(() => device.VisibleTexts().Contains("Which savegame do you want to keep?"), maxFrames: 60 * 150,
            what: "the conflict offered again");
        Assert.Equal(id, SavegameId(device));
        device.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_savegame_goes_to_the_cloud_a_minute_after_it_loads_and_every_two_minutes_after_but_not_on_minimising()
    {
        // A first run without a network leaves nothing in the cloud; the second loads that savegame outside any lesson.
        var device = Device("first", seed: 26, online: false);
        device.Advance(TimeSpan.FromSeconds(30));
        // The connection returns before the restart, so the new session can save to the cloud from
        // its first moment.
        device.Connectivity.IsOn = true;
        device.Restart();
        var played = 0.0;
        List<(double At, string Request)> seen = [];
        // Runs frame by frame and stamps new requests with the seconds played so far. The count
        // carries on over calls, so Play(100) and Play(90) cover 0 to 190, and the minute away
        // between them adds nothing.
        void Play(double seconds)
        {
            for (var end = played + seconds; played < end; played += 1 / 60.0)
            {
                var before = Backend(device).Requests.Count;
                device.Frames();
                seen.AddRange(Backend(device).Requests.Skip(before).Select(r => (played, r)));
            }
        }

        Play(100);
        // Play stores one entry per request, so this count also serves as a position in the
        // request list: what follows it was sent while the game was minimised.
        var beforeAway = seen.Count;
        device.Minimise(TimeSpan.FromMinutes(1));
        Assert.DoesNotContain(Backend(device).Requests.Skip(beforeAway), r => r.StartsWith("PUT ", StringComparison.Ordinal));
        Play(90);
        var puts = seen.Where(p => p.Request.Contains("/savegame", StringComparison.Ordinal) && !p.Request.StartsWith("GET ", StringComparison.Ordinal));

        // Loading the savegame saves to every target at once, the cloud too; after that the schedule's own uploads follow.
        var account = Root<IAccountService>(device).Id;
        var uploads = puts.Where(p => p.Request.StartsWith("PUT ", StringComparison.Ordinal)).ToList();
        // As many HEAD requests as PUTs: an upload goes with a look at what the cloud holds.
        Assert.Equal(uploads.Count, puts.Count(p => p.Request.StartsWith("HEAD ", StringComparison.Ordinal)));
        Assert.Equal(3, uploads.Count);
        Assert.InRange(uploads[0].At, 0, 1);
        Assert.InRange(uploads[1].At, 58, 62);
        // The second upload falls at about 60 seconds and the third 120 later, at about 180, which
        // is 80 seconds into the second stretch of play.
        Assert.InRange(uploads[2].At, 178, 182);
        // The number in the path rises by one with each upload, 0, 1, 2. The next check shows that
        // the computer and the cloud agree on the version reached.
        Assert.All(uploads.Select((u, i) => (u.Request, i)), u => Assert.Contains($"/savegame/{u.i}?saveGameKey=0", u.Request, StringComparison.Ordinal));
        Assert.Equal(Backend(device).State.Slot(account, 0)!.Version, Root<IKSClientStorage>(device).CloudSaveVersion);
        device.AssertNoUnexpectedErrors();
    }

    /// <summary>Lets a panel finish coming in: it takes no clicks while it moves.</summary>
    private static void Settle(GameDriver device) => device.Frames(60);

    /// <summary>
    /// Waits until no panel is open, as one could cover the button, and returns once the settings
    /// have finished moving in and can take a click.
    /// </summary>
    private static void OpenSettings(GameDriver device)
    {
        device.RunUntil(() => !Root<Game.Shell.Panels.IOpenedPanelProvider>(device).AnyPanelsOpen.Value, what: "no panel open");
        device.Frames(30);
        device.Click(device.Interface.ShownElements().First(e => e.Name == "SettingsButton"));
        Settle(device);
    }

    private static void OpenFromTheSettings(GameDriver device)
    {
        OpenSettings(device);
        device.Click("Cloud save");
    }

    [Fact]
    public void Signed_out_the_panel_asks_to_sign_in_and_signing_in_from_it_links_the_account_and_says_all_is_saved()
    {
        var device = Device("first", seed: 27);
        device.RunUntil(() => Root<ICloudSaveService>(device).IsInitialized, maxFrames: 60 * 30, what: "cloud save started");
        var (id, cash) = (SavegameId(device), Cash(device));
        // Counts again at each call: 0 before the sign-in shows that opening the panel links
        // nothing, and 1 afterwards that it happens once.
        int Links() => Backend(device).Requests.Count(r => r.Contains("/account-linking", StringComparison.Ordinal));

        OpenFromTheSettings(device);
        device.RunUntil(() => device.VisibleTexts().Contains(
            "Sign in to your game account to keep your savegame in the cloud and take it to another device."), what: "the sign-in page");
        Settle(device);
        Assert.Equal(0, Links());
        device.Click("Sign in");
        var dialog = device.Host.Project.Resolve<StandInSignInDialog>();
        device.RunUntil(() => dialog.IsOpen, what: "the stand-in's sign-in dialog");
        dialog.NameField.Text.Value = "Ada";
        // Clicked as an element and not by its text, since "Sign in" also stands on the page that
        // opened the dialog.
        device.Click(dialog.SignInButton);
        device.RunUntil(() => device.VisibleTexts().Contains("All saved"), maxFrames: 60 * 30, what: "synchronized");
        // Five further seconds leave time for a second linking request to show up, if one were
        // sent.
        device.Advance(TimeSpan.FromSeconds(5));

        Assert.Equal(1, Links());
        Assert.False(Root<ICloudSaveUploader>(device).HasConflict.Value);
        Assert.Equal((id, cash), (SavegameId(device), Cash(device)));
        device.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Offline_on_a_failing_backend_and_before_a_newer_cloud_savegame_the_panel_says_so_and_changes_nothing()
    {
        var device = Device("first", seed: 23);
        SignIn(device, "Ada");
        device.RunUntil(() => Root<IAccountService>(device).Id is { Length: > 0 }, what: "logged in");
        var (id, cash) = (SavegameId(device), Cash(device));

        device.Connectivity.IsOn = false;
        OpenFromTheSettings(device);
        device.RunUntil(() => device.VisibleTexts().Contains("No connection"), what: "the no-connection page");
        Settle(device);
        device.Click("Go back");
        // Restored only after the page has been left, so the panel closes while still offline and
        // the reason reported is the missing connection.
        device.Connectivity.IsOn = true;
        device.Frames(10);
        Assert.DoesNotContain("No connection", device.VisibleTexts());
        // Waits for the interaction event to reach the hub, which can take longer than the closing
        // of the panel; up to a minute of play is allowed.
        device.RunUntil(() => device.Host.Project.Resolve<EventHubStandIn>().ParsedEnvelopes.Any(static e =>
            e.GetProperty("EventName").GetString() == "UiInteraction" && e.GetRawText().Contains("NoInternetConnection", StringComparison.Ordinal)),
            maxFrames: 60 * 60, what: "the way back's reason at the hub");

        device.ExpectError("RemoteSavegameMetaDataInvalid");
        device.ExpectError("503");
        Backend(device).Fail(LocalBackendFault.Status, status: 503, onlyPath: "/savegame");
        OpenFromTheSettings(device);
        device.RunUntil(() => device.VisibleTexts().Contains("Error code: 2003"), maxFrames: 60 * 150, what: "the error page with its code");
        Settle(device);
        device.Click("Continue");
        // The backend must answer again before the next visit, or the panel would show the error
        // page in place of the update page.
        Backend(device).Fail(LocalBackendFault.None);

        var account = Root<IAccountService>(device).Id;
        // Version 999 in the metadata is what marks the cloud's savegame as newer. The body can be
        // plain text, as nothing in this scenario goes on to load it.
        Backend(device).State.WriteSlot(account, 0, "a savegame of a later version",
            """{"Id":"later","Version":999,"CreatedAt":"2030-01-01T00:00:00Z","UpdatedAt":"2030-01-02T00:00:00Z","PlayTimeTicks":1,"CreatedByDeviceId":"elsewhere","CustomData":null}""",
            DateTime.UtcNow);
        OpenFromTheSettings(device);
        device.RunUntil(() => device.VisibleTexts().Contains(
            "Your cloud savegame comes from a newer version of Pyrelane. Update the game to play it here."), what: "the update page");

        // Compared after all three pages, so a change made by any of the visits would show here.
        Assert.Equal((id, cash), (SavegameId(device), Cash(device)));
        device.AssertNoUnexpectedErrors();
    }
}
