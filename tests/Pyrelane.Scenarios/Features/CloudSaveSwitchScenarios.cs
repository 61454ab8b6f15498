using System.Text.Json;
using Pyrelane.Driver;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Services.Integration;
using Pyrelane.Services.Integration.CloudSave.Sync;
using Pyrelane.StandIns.Backend;
using Pyrelane.StandIns.SignIn;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// A savegame is replaced only when the player chose it or the backend confirmed that the new account's slot is empty:
/// every other way a change of player can end keeps the savegame on the computer and says why in the log.
/// </summary>
public sealed class CloudSaveSwitchScenarios : IDisposable
{
    private const string Key = "c2NlbmFyaW8ta2V5LW9mLXRoZS1sb2NhbC1iYWNrZW5kLW5vdC1idWlsdC1pbg==";
    private const string Salt = "ScenarioSalt0nlyForTheLocalBack1";
    /// <summary>
    /// Matched as a substring, first to register the error as expected and later to prove it was
    /// logged, so rewording the game's message breaks the failure scenarios.
    /// </summary>
    private const string Kept = "[CloudSave] The local savegame stays after a change of player";
    private readonly string _folder = Directory.CreateTempSubdirectory("pyrelane-switch-scenario").FullName;
    private readonly List<GameDriver> _devices = [];

    /// <summary>
    /// Games go first because their data lies in the folder deleted next. The list also holds games
    /// a scenario has already quit, so disposing has to work after Quit.
    /// </summary>
    public void Dispose()
    {
        foreach (var device in _devices)
            device.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The name doubles as the folder name, so two devices in one scenario need different names.
    /// The settings must be on disk before the driver is constructed on that folder, and the device
    /// is returned only once its city is loaded.
    /// </summary>
    private GameDriver Device(string name, int seed, string? signedInAs = null)
    {
        var data = Path.Combine(_folder, name);
        Directory.CreateDirectory(Path.Combine(data, "platform"));
        // In this raw string only doubled braces interpolate; single ones are JSON. Backslashes in
        // a Windows path would be read as JSON escapes, hence the forward slashes.
        File.WriteAllText(Path.Combine(data, "settings.json"), $$"""
            { "liveOps": { "apiKey": "{{Key}}", "authSalt": "{{Salt}}" }, "localBackendFolder": "{{Path.Combine(_folder, "backend").Replace("\\", "/", StringComparison.Ordinal)}}" }
            """);
        if (signedInAs is not null)
        {
            File.WriteAllText(Path.Combine(data, "platform", "player.json"),
                JsonSerializer.Serialize(new Services.LiveOps.SignIn.GameServicesPlayer(PlatformId(signedInAs), signedInAs, "")));
        }

        var device = new GameDriver(seed: seed, dataFolder: data);
        // Registered before the wait, so a start that times out is still disposed.
        _devices.Add(device);
        device.RunUntil(() => device.InCity, maxFrames: 1200, what: name + " in the city");
        return device;
    }

    private static string PlatformId(string name) => "stand-in-" + name.ToLowerInvariant();

    private static LocalBackendHandler Backend(GameDriver device) => device.Host.Project.Resolve<LocalBackendHandler>();

    private static T Root<T>(GameDriver device) => device.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<T>();

    /// <summary>
    /// Needs the savegame and city scenes loaded, so callers that wait through a reload test InCity
    /// first. Tuples compare by value: one equality check covers both the id and the exact cash.
    /// </summary>
    private static (string Id, double Cash) Savegame(GameDriver device) => (
        device.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<Savegame>().Id,
        device.Host.SceneScope(CityConfig.LevelScene(0))!.Resolve<ICashPersistence>().Cash.Value);

    private static string Account(GameDriver device) => Root<IAccountService>(device).Id;

    /// <summary>Signs in, or changes the player, in the stand-in's account settings, and comes back to the game.</summary>
    private static void SignIn(GameDriver device, string name)
    {
        device.Click("Account (stand-in)");
        device.Host.Project.Resolve<StandInSignInDialog>().NameField.Text.Value = name;
        // The button's label depends on whether somebody is signed in already, so it is read from
        // the open dialog: "Sign in" for Ada at first, "Change player" when Bea follows her.
        device.Click(device.VisibleTexts().Contains("Change player") ? "Change player" : "Sign in");
        device.Minimise(TimeSpan.FromSeconds(5));
        device.Frames(3);
    }

    /// <summary>A computer signed in as Ada, its savegame in Ada's slot.</summary>
    private GameDriver SignedInAndUploaded(int seed)
    {
        var device = Device("first", seed);
        SignIn(device, "Ada");
        // A filled slot alone would not do: its metadata must name the savegame now loaded. The
        // account id is checked first because it can still be empty while the login runs.
        device.RunUntil(() => Account(device) is { Length: > 0 } id && Backend(device).State.Slot(id, 0) is { } slot
            && slot.Metadata.Contains(Savegame(device).Id, StringComparison.Ordinal), maxFrames: 60 * 200, what: "Ada's savegame in the cloud");
        return device;
    }

    /// <summary>The account the platform player <paramref name="name"/> logs in to, made before that player first signs in.</summary>
    private static string AccountOf(GameDriver device, string name) =>
        Backend(device).State.FindOrCreateByLink(KeelsonInstaller.LinkProvider.ToString(), PlatformId(name), consent: false).Id;

    private static string Metadata(string id, long playTicks) =>
        $$"""{"Id":"{{id}}","Version":1,"CreatedAt":"2029-12-01T00:00:00Z","UpdatedAt":"2029-12-02T00:00:00Z","PlayTimeTicks":{{playTicks}},"CreatedByDeviceId":"elsewhere","CustomData":null}""";

    /// <summary>
    /// Each name selects a case of the switch in the scenario, except "unreadable metadata", whose
    /// fault is written into Bea's slot instead. A new name without a case would run with no fault
    /// at all.
    /// </summary>
    public static TheoryData<string> Failures => ["offline", "savegame routes 503", "silent", "unreadable metadata", "failed download"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_change_of_player_while_away_that_meets_a_failure_keeps_the_savegame_and_logs_why(string failure)
    {
        var device = SignedInAndUploaded(seed: 31);
        var before = Savegame(device);
        var backend = Backend(device);
        // Bea plays on another computer: her account holds a savegame of its own.
        backend.State.WriteSlot(AccountOf(device, "Bea"), 0, "Bea's savegame", failure == "unreadable metadata" ? "{ this is no metadata" : Metadata("bea", 1),
            device.Clock.Now.UtcDateTime);

        device.ExpectError(Kept);
        // Faults limited to the savegame routes let the login as Bea go through, so the switch
        // fails only when it reaches her savegame. Going offline stops the login itself, which is
        // why that case is asserted separately below.
        switch (failure)
        {
            case "offline":
                device.ExpectError("AccountService : KSException-Non-Fatal");
                device.Connectivity.IsOn = false;
                break;
            case "savegame routes 503":
                device.ExpectError("503");
                backend.Fail(LocalBackendFault.Status, status: 503, onlyPath: "/savegame");
                break;
            case "silent":
                backend.Fail(LocalBackendFault.Silence, onlyPath: "/savegame");
                break;
            case "failed download":
                device.ExpectError("Failed to download savegame slot 0");
                backend.Fail(LocalBackendFault.Status, status: 500, onlyPath: "/savegame", onlyMethod: "GET");
                break;
        }

        // The client tries a failing request four times, waiting longer each time, before the failure is final.
        SignIn(device, "Bea");
        // Must outlast all the retries. Checked too early, the savegame would still be the old
        // one, but the reason would not be in the log yet.
        device.Advance(TimeSpan.FromSeconds(130));

        Assert.Equal(before, Savegame(device));
        if (failure == "offline")
        {
            // Offline the account cannot follow the player at all, and coming back online replaces nothing either.
            Assert.Contains(device.Console.Errors, e => e.Contains("AuthenticateWithPlatform", StringComparison.Ordinal));
            device.Connectivity.IsOn = true;
            device.Advance(TimeSpan.FromSeconds(150));
            Assert.Equal(before, Savegame(device));
        }
        else
        {
            // The second argument is the failure message: the logged errors, each cut to 300
            // characters.
            Assert.True(device.Console.Errors.Any(e => e.Contains(Kept, StringComparison.Ordinal)), string.Join("\n", device.Console.Errors.Select(e => e.Length > 300 ? e[..300] : e)));
        }

        backend.Fail(LocalBackendFault.None);
        device.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Starting_already_signed_in_as_the_player_of_another_account_offers_the_conflict_and_replaces_nothing()
    {
        var beas = Device("beas", seed: 32);
        SignIn(beas, "Bea");
        beas.RunUntil(() => Account(beas) is { Length: > 0 } id && Backend(beas).State.Slot(id, 0) is not null, maxFrames: 60 * 200,
            what: "Bea's savegame in the cloud");
        beas.Quit();

        var own = Device("own", seed: 33);
        own.Advance(TimeSpan.FromSeconds(70));
        var before = Savegame(own);
        own.Quit();
        // Written while the game is closed, so the next start finds Bea signed in already and no
        // change happens during play.
        File.WriteAllText(Path.Combine(_folder, "own", "platform", "player.json"),
            JsonSerializer.Serialize(new Services.LiveOps.SignIn.GameServicesPlayer(PlatformId("Bea"), "Bea", "")));
        // Built directly because the existing folder is reused and the clock must continue, one
        // minute after the first run ended. It therefore has to be added to the clean-up list by
        // hand.
        var again = new GameDriver(seed: 34, dataFolder: Path.Combine(_folder, "own"), startsAt: own.Clock.Now.AddMinutes(1));
        _devices.Add(again);
        again.RunUntil(() => again.InCity, maxFrames: 1200, what: "started signed in as Bea");

        again.RunUntil(() => again.VisibleTexts().Contains("Which savegame do you want to keep?"), maxFrames: 60 * 150,
            what: "the conflict offered by itself");
        // Only the id is compared, since the game has been restarted and played on, and cash may
        // have moved.
        Assert.Equal(before.Id, Savegame(again).Id);
        Assert.True(Root<ICloudSaveUploader>(again).HasConflict.Value);
        again.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_change_to_a_player_whose_slot_the_backend_confirms_empty_starts_afresh()
    {
        var device = SignedInAndUploaded(seed: 35);
        var before = Savegame(device);
        // Creates Bea's account without writing a slot, so the backend can confirm it empty. The
        // id is kept to check that the game ends up in this very account.
        var bea = AccountOf(device, "Bea");

        SignIn(device, "Bea");
        device.RunUntil(() => device.InCity && Savegame(device).Id != before.Id, maxFrames: 60 * 60, what: "a fresh savegame");

        Assert.Equal(bea, Account(device));
        // Starting afresh must not cost Ada anything: her slot still names the old savegame.
        Assert.Contains(before.Id, Backend(device).State.Slot(AccountOf(device, "Ada"), 0)!.Metadata, StringComparison.Ordinal);
        device.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_change_to_a_player_with_a_cloud_savegame_loads_it_and_keeps_the_old_one_in_that_accounts_backup()
    {
        var beas = Device("beas", seed: 36);
        SignIn(beas, "Bea");
        beas.RunUntil(() => Account(beas) is { Length: > 0 } id && Backend(beas).State.Slot(id, 0) is not null, maxFrames: 60 * 200,
            what: "Bea's savegame in the cloud");
        // Read before quitting, while the scenes it is resolved from are still loaded.
        var beasId = Savegame(beas).Id;
        beas.Quit();

        var device = SignedInAndUploaded(seed: 37);
        var before = Savegame(device);
        SignIn(device, "Bea");
        device.RunUntil(() => device.InCity && Savegame(device).Id == beasId, maxFrames: 60 * 60, what: "Bea's savegame loaded");

        var bea = AccountOf(device, "Bea");
        Assert.Equal(bea, Account(device));
        // Slot 0 holds the savegame being played and slot 1 the backup, so Ada's replaced savegame
        // is looked for in slot 1 of Bea's account.
        Assert.Contains(before.Id, Backend(device).State.Slot(bea, 1)!.Metadata, StringComparison.Ordinal);
        device.AssertNoUnexpectedErrors();
    }
}
