/*
 * Runs the live-ops client and the SQLite-backed local backend together in one process. Start
 * builds a client whose HTTP traffic goes to the shared handler, and Run steps the frame loop
 * until a call finishes. Calling Start twice in a test acts as an app restart, because
 * preferences, folder and backend state outlive each client. Other tests use the backend state
 * directly to check file takeover, player ids and seeding. Faults are set on the handler before
 * the call they should hit.
 */
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Services.LiveOps;
using Pyrelane.Services.LiveOps.Accounts;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.Services.LiveOps.Transport;
using Pyrelane.Services.Settings;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.Services.Tests.LiveOps;

/// <summary>The client against the in-process backend, on a manual clock.</summary>
public sealed class LocalBackendTests : IDisposable
{
    /// <summary>
    /// One step of the manual clock; Run's limit of 100 steps therefore equals 10 seconds of
    /// simulated time.
    /// </summary>
    private static readonly TimeSpan _frame = TimeSpan.FromMilliseconds(100);
    /// <summary>
    /// The test framework creates a new instance for each test, so no database or cache file is
    /// shared between tests.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pyrelane-backend").FullName;
    private readonly RecordingLogger _log = new();
    private readonly ManualFrameLoop _loop;
    private readonly ReactiveProperty<bool> _online = new(true);
    /// <summary>
    /// Shared by the clients a test starts, which is how a second client finds the account the
    /// first one stored.
    /// </summary>
    private readonly MemoryKeyValueStore _preferences = new();
    private readonly LocalBackendState _state;
    private readonly LocalBackendHandler _backend;
    private readonly LiveOpsSettings _settings = BackendWorld.Keyed;
    private readonly DeviceThread _thread = new();

    public LocalBackendTests()
    {
        _loop = new ManualFrameLoop(_log);
        _state = new LocalBackendState(Path.Combine(_folder, "backend"), "Production");
        _backend = new LocalBackendHandler(_state, _loop.Driver.Post, _loop.Clock, _settings.ApiKey, ContentFolder());
    }

    /// <summary>
    /// The state is disposed before the folder is deleted, because an open database file can block
    /// the deletion.
    /// </summary>
    public void Dispose()
    {
        _state.Dispose();
        Directory.Delete(_folder, recursive: true);
        _thread.Dispose();
    }

    [Fact]
    public void The_backend_every_build_plays_against_is_kept_in_a_file_named_for_the_local_backend_and_takes_over_the_old_one()
    {
        var folder = Path.Combine(_folder, "named");
        string player;
        using (var old = new LocalBackendState(folder, "Testing"))
            player = old.FindOrCreateByDevice("device-1", "Windows", consent: true).Id;
        // Gives the database the older file name, so the next opening has to find and adopt it.
        File.Move(Path.Combine(folder, "local-backend.sqlite"), Path.Combine(folder, "backend-Testing.sqlite"));

        // The same id with a created flag of false proves that the old data was adopted, not a new
        // database started.
        using (var state = new LocalBackendState(folder, nameof(KSEnvironment.Testing)))
            Assert.Equal((player, false), state.FindOrCreateByDevice("device-1", "Windows", consent: true));

        using (new LocalBackendState(folder, nameof(KSEnvironment.Production)))
        {
        }

        // The exact list shows that the Testing file was renamed, since the old name is gone, and
        // that Production got a file of its own.
        Assert.Equal(["local-backend-production.sqlite", "local-backend.sqlite"],
            Directory.GetFiles(folder, "*.sqlite").Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Each case places the data folder's database under a different name and copies it for the
    /// given environment. The first case crosses environments: a Testing file seeds a Production
    /// store.
    /// </summary>
    [Theory]
    [InlineData("Production", "backend-Testing.sqlite")]
    [InlineData("Production", "backend-Production.sqlite")]
    [InlineData("Testing", "local-backend.sqlite")]
    public void A_shared_store_begins_as_a_copy_of_the_data_folders_own_and_never_overwrites_one_it_has(string environment, string ownName)
    {
        var own = Path.Combine(_folder, "data", "local-backend");
        var shared = Path.Combine(_folder, "shared");
        string player;
        using (var old = new LocalBackendState(own, nameof(KSEnvironment.Testing)))
            player = old.FindOrCreateByDevice("device-1", "Windows", consent: true).Id;
        // The database is created under the current name, so only cases with another name need the
        // move.
        if (ownName != "local-backend.sqlite")
            File.Move(Path.Combine(own, "local-backend.sqlite"), Path.Combine(own, ownName));

        LocalBackendState.TakeOver(own, shared, environment);
        using (var state = new LocalBackendState(shared, environment))
            Assert.Equal((player, false), state.FindOrCreateByDevice("device-1", "Windows", consent: true));
        // The source folder must still hold a database, so the takeover copies and does not move.
        Assert.NotEmpty(Directory.GetFiles(own, "*.sqlite"));

        // The second player exists only in the shared store. If the repeated takeover overwrote
        // that store with the source, the count would fall back to 1.
        using (var state = new LocalBackendState(shared, environment))
            state.FindOrCreateByDevice("device-2", "Windows", consent: true);
        LocalBackendState.TakeOver(own, shared, environment);
        using (var state = new LocalBackendState(shared, environment))
            Assert.Equal(2, state.PlayerCount);
    }

    [Fact]
    public void New_players_get_ids_that_never_repeat_not_even_for_a_device_whose_player_was_deleted()
    {
        var first = _state.FindOrCreateByDevice("device-1", "Android", consent: true);
        var other = _state.FindOrCreateByDevice("device-2", "Android", consent: true);
        var linked = _state.FindOrCreateByLink("GooglePlayGames", "account-1", consent: true);
        Assert.Equal((first.Id, false), _state.FindOrCreateByDevice("device-1", "Android", consent: true));

        // Deleting the player also frees the device, so the next lookup creates a player, and its
        // id must differ from the deleted one.
        _state.DeletePlayer(first.Id);
        var again = _state.FindOrCreateByDevice("device-1", "Android", consent: true);

        Assert.True(again.Created);
        string[] ids = [first.Id, other.Id, linked.Id, again.Id];
        Assert.Equal(ids.Length, ids.Distinct().Count());
        Assert.All(ids, id => Assert.Matches("^[0-9a-f]{32}$", id));
    }

    /// <summary>
    /// Covers the three version cases. Stored 5 against shipped 2 keeps the operator's content,
    /// stored 1 against shipped 2 is replaced, and an item absent from the store is added, with
    /// version 1 when the shipped entry names none.
    /// </summary>
    [Fact]
    public void Seeding_adds_shipped_items_a_folder_lacks_and_newer_versions_but_keeps_what_it_holds_newer()
    {
        var now = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        _state.PutItem("kinds", "kept", 5, null, """{"v":"operator"}""", null, now);
        _state.PutItem("kinds", "old", 1, null, """{"v":"old"}""", null, now);

        _state.SeedFrom("kinds", """
            [{ "id": "kept", "version": 2, "content": {"v":"shipped"} },
             { "id": "old", "version": 2, "content": {"v":"new"} },
             { "id": "added", "content": {"v":"added"} }]
            """, now);

        Assert.Equal(
            ["added 1 {\"v\":\"added\"}", "kept 5 {\"v\":\"operator\"}", "old 2 {\"v\":\"new\"}"],
            _state.Items("kinds").Select(i => $"{i.Id} {i.Version} {i.Content}"));
    }

    [Fact]
    public void A_fault_told_a_method_leaves_the_other_methods_of_the_path_alone()
    {
        var api = Start();
        Run(api.Account!.AuthenticateWithDevice(null, true));
        Run(api.CloudSave!.UploadSavegame(0, "{}", "save"));
        // The metadata call uses the same path with another method, so it must pass while the
        // download, a GET, gets the 400.
        _backend.Fail(LocalBackendFault.Status, status: 400, onlyPath: "/savegame", onlyMethod: "GET");

        Assert.True(Run(api.CloudSave.GetMetadata(0)).Metadata.Exists);
        Assert.Equal(400, Run(api.CloudSave.DownloadSavegame(0)).ResponseCode);
    }


    [Fact]
    public void Each_answer_is_logged_with_its_request_and_status_and_a_told_failure_is_marked()
    {
        var api = Start();
        Run(api.Account!.AuthenticateWithDevice(null, true));
        // Remembers how many answers the login produced, so that the checks below see only the
        // three uploads.
        var before = _backend.Answers.Count;
        // The second argument must match the stored version. The first upload passes with 0 and
        // raises it to 1, so the second, still saying 0, conflicts with 409. The third says 1 and
        // would pass, but the fault turns it into a 400.
        Run(api.CloudSave!.SafeUploadSavegame(0, 0, "{}", "first"));
        Run(api.CloudSave.SafeUploadSavegame(0, 0, "{}", "stale"));
        _backend.Fail(LocalBackendFault.Status, times: 1, status: 400, onlyPath: "/savegame");
        Run(api.CloudSave.SafeUploadSavegame(0, 1, "{}", "refused"));

        var answers = _backend.Answers.Skip(before).ToList();
        // The flag separates a failure the test ordered from one the backend decided itself: the
        // 409 is a real conflict and stays unmarked.
        Assert.Equal([(200, false), (409, false), (400, true)], answers.Select(a => (a.Status, a.ToldToFail)));
        Assert.All(answers, a => Assert.StartsWith("PUT /api/", a.Request, StringComparison.Ordinal));
        Assert.Equal([true, false, false], answers.Select(a => a.IsSuccess));
    }
    [Fact]
    public void A_first_start_logs_in_once_and_a_second_start_sends_no_login_and_asks_only_for_changes()
    {
        var first = Start();
        Assert.True(Run(first.Account!.AuthenticateWithDevice(null, true)).IsSuccess);
        foreach (var kind in first.AllRemoteData)
            Assert.True(Run(kind.TrySyncNow()).IsSuccess);
        Assert.Contains(first.RemoteEvents!.Items, i => i.Id.StartsWith("event-", StringComparison.Ordinal));
        Assert.Single(_backend.Requests, r => r.Contains("/device-login", StringComparison.Ordinal));
        // Skips the login request. The remaining ones are first syncs, so none has an earlier sync
        // time to send.
        Assert.All(_backend.Requests.Skip(1), r => Assert.DoesNotContain("lastSyncTime", r, StringComparison.Ordinal));

        _backend.Requests.Clear();
        // Moves the backend's clock on, so the new offer is stamped later than the first client's
        // syncs and counts as a change.
        _loop.Step(TimeSpan.FromSeconds(30));
        _backend.PutItem("offers", "offer-ladder", """{"price":3}""");
        var second = Start();
        Assert.True(Run(second.Account!.AuthenticateWithDevice(null, true)).IsSuccess);
        var changes = new List<KSDataCacheChangedEvent>();
        second.RemoteOffers!.OnDataChanged.Subscribe(changes.Add);
        foreach (var kind in second.AllRemoteData)
            Assert.True(Run(kind.TrySyncNow()).IsSuccess);

        // The login succeeds without a request: all four requests carry a last sync time, so each
        // one is a data sync.
        Assert.Equal(4, _backend.Requests.Count);
        Assert.All(_backend.Requests, r => Assert.Contains("lastSyncTime=", r, StringComparison.Ordinal));
        Assert.Equal(["offer-ladder"], changes.Single().Added.Select(i => i.Id));
        // The backend sent only changes this time, so these events come from the cache the first
        // client wrote.
        Assert.Contains(second.RemoteEvents!.Items, i => i.Id.StartsWith("event-", StringComparison.Ordinal));
        Assert.Equal(1, _state.PlayerCount);
    }

    [Fact]
    public void Offline_the_cache_serves_and_no_request_leaves()
    {
        var first = Start();
        Run(first.Account!.AuthenticateWithDevice(null, true));
        Run(first.RemoteEvents!.TrySyncNow());
        _backend.Requests.Clear();
        _online.Value = false;

        var second = Start();
        var login = Run(second.Account!.AuthenticateWithDevice(null, true));
        // The task is kept and not passed to Run, because reading the result of a failed task
        // would throw here. Its exception is wrapped in an AggregateException, hence the inner one
        // is checked.
        var sync = second.RemoteEvents!.TrySyncNow();
        // Periodic syncing is started as well, to show that it too sends nothing during five
        // offline seconds.
        second.RemoteEvents.StartSync();
        _loop.RunFor(TimeSpan.FromSeconds(5), _frame);

        Assert.True(login.IsSuccess);
        Assert.IsType<KSNoConnectionException>(sync.Exception?.InnerException);
        Assert.Contains(second.RemoteEvents.Items, i => i.Id.StartsWith("event-", StringComparison.Ordinal));
        Assert.Empty(_backend.Requests);
    }

    [Fact]
    public void Three_unavailable_answers_and_a_success_take_four_attempts_with_growing_waits()
    {
        var api = Start();
        _backend.Fail(LocalBackendFault.Status, times: 3, status: 503);
        var attemptTimes = new List<double>();
        var login = api.Account!.AuthenticateWithDevice(null, true);
        var seen = 0;
        // Steps by hand because the waits add up to at least 70 seconds, far beyond what Run
        // allows. The 300-second limit stops the loop if the login never ends.
        while (!login.IsCompleted && _loop.Driver.UnscaledTime < 300)
        {
            _loop.Step(_frame);
            if (_backend.Requests.Count > seen)
            {
                seen = _backend.Requests.Count;
                attemptTimes.Add(_loop.Driver.UnscaledTime);
            }
        }

        Assert.True(Run(login).IsSuccess);
        Assert.Equal(4, _backend.Requests.Count);
        // Pairs each attempt time with the next one, so four attempts give three waits.
        var waits = attemptTimes.Zip(attemptTimes.Skip(1), (a, b) => b - a).ToArray();
        // The lower bounds double, 10, 20 and 40 seconds, and each wait may run up to 5.5 seconds
        // longer.
        Assert.InRange(waits[0], 10, 15.5);
        Assert.InRange(waits[1], 20, 25.5);
        Assert.InRange(waits[2], 40, 45.5);
    }

    /// <summary>
    /// Covers a backend that never answers and one whose answer cannot be read. Both must end in a
    /// returned failure, not a thrown exception, within 200 simulated seconds.
    /// </summary>
    [Theory]
    [InlineData(LocalBackendFault.Silence)]
    [InlineData(LocalBackendFault.Garbage)]
    public void A_hanging_or_garbled_backend_ends_the_login_as_a_failure_within_bounded_time(LocalBackendFault fault)
    {
        var api = Start();
        _backend.Fail(fault);

        var login = api.Account!.AuthenticateWithDevice(null, true);
        _loop.RunFor(TimeSpan.FromSeconds(200), _frame);

        Assert.True(login.IsCompleted);
        Assert.False(Run(login).IsSuccess);
        Assert.False(api.Account.IsAuthenticated);
    }

    [Fact]
    public void No_log_line_holds_the_key_or_the_salt()
    {
        var api = Start();
        // The refused first login makes the client log something, and the second succeeds so that
        // an auth hash exists to search for.
        _backend.Fail(LocalBackendFault.Status, times: 1, status: 400);
        Run(api.Account!.AuthenticateWithDevice(null, true));
        Run(api.Account.AuthenticateWithDevice(null, true));
        Run(api.RemoteConfig!.TrySyncNow());

        // Without this check, an empty log would let the secrecy assertions below pass without
        // proving anything.
        Assert.NotEmpty(_log.Lines);
        Assert.DoesNotContain(_settings.ApiKey, _log.All, StringComparison.Ordinal);
        Assert.DoesNotContain(_settings.AuthSalt, _log.All, StringComparison.Ordinal);
        Assert.DoesNotContain(api.Account.AuthHash!, _log.All, StringComparison.Ordinal);
    }

    /// <summary>
    /// A 200 answer whose id is null must count as a failure: no id change is raised and no account
    /// id is stored.
    /// </summary>
    [Fact]
    public void A_login_answer_without_an_id_is_a_failed_login()
    {
        var storage = new KSStorage(_preferences);
        var account = new Account(
            new KSEnv(_loop.Driver, _online), Options(), storage, new NoIdPlayers(), AuthenticationProvider.google, "d", new KSLog(_log));
        var ids = 0;
        account.OnIdChanged.Subscribe(_ => ids++);

        var result = Run(account.AuthenticateWithDevice(null, true));

        Assert.False(result.IsSuccess);
        Assert.Equal(0, ids);
        Assert.Equal("", storage.AccountId);
        Assert.Contains("Authentication failed: ", _log.All, StringComparison.Ordinal);
    }

    /// <summary>
    /// Answers the device login with a successful response that lacks an id. The other calls throw,
    /// since this login is expected to need none of them.
    /// </summary>
    private sealed class NoIdPlayers : IOrbitaneService
    {
        public Task<OrbitanePlayersDto> LoginWithDevice(OrbitanePlayersRequest request) => Task.FromResult(new OrbitanePlayersDto
        {
            WebResponse = new KSWebResponse(true, 200, "{}", new Dictionary<string, string>()),
            Response = new OrbitanePlayersResponse(null),
        });

        public Task<OrbitanePlayersDto> LoginWithPlatform(OrbitaneLoginWithPlatformRequest payload) => throw new NotSupportedException();

        public Task<EmptyDto> LinkAccounts(string accountId, OrbitaneAccountsRequest payload) => throw new NotSupportedException();

        public Task<EmptyDto> SwitchAccount(OrbitaneAccountSwitchRequest payload) => throw new NotSupportedException();

        public Task<OrbitaneDevicesDto> GetDevices(string accountId) => throw new NotSupportedException();

        public Task<EmptyDto> SetDataPrivacySetting(string accountId, OrbitanePlayerDataPrivacySettingRequest payload) =>
            throw new NotSupportedException();

        public Task<OrbitanePlayerDataPrivacySettingDto> GetDataPrivacySetting(string accountId) => throw new NotSupportedException();

        public Task<EmptyDto> DeletePlayer(string accountId, string deletionApiKey) => throw new NotSupportedException();
    }

    /// <summary>
    /// Each client gets the same folder, so files cached by one are there for the next.
    /// </summary>
    private KSOptions Options() => new(KSEnvironment.Production, _settings, "1.4.0", KSPlatform.android, _folder);

    /// <summary>
    /// Builds a client as an app start would. The handler is not disposed with the HttpClient
    /// because later clients reuse it. The HttpClient's own timeout is turned off since it runs on
    /// real time, while the tests' time is simulated. The fixed random seed makes runs repeatable.
    /// </summary>
    private KeelsonAPI Start()
    {
        var client = new HttpClient(_backend, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
        return new KeelsonAPI(
            Options(), new KSStorage(_preferences), new KSEnv(_loop.Driver, _online), client,
            new RandomProvider(new Random(7)), "device-1", new KSLog(_log));
    }

    /// <summary>
    /// Steps the loop until the task ends, for at most 100 frames. Completion is asserted before
    /// Result is read, because Result would otherwise block the very thread that steps the loop,
    /// and the test would hang. A call that needs more than 10 simulated seconds must be advanced
    /// by the test first.
    /// </summary>
    private T Run<T>(Task<T> task)
    {
        for (var i = 0; i < 100 && !task.IsCompleted; i++)
            _loop.Step(_frame);
        Assert.True(task.IsCompleted, "The call did not finish within 100 frames.");
        return task.Result;
    }

    /// <summary>
    /// Climbs from the test output folder until a parent holds content/remote. If none does, the
    /// parent of the root is null and Path.Combine throws, so the loop cannot run forever.
    /// </summary>
    private static string ContentFolder()
    {
        var folder = AppContext.BaseDirectory;
        while (!Directory.Exists(Path.Combine(folder, "content", "remote")))
            folder = Path.GetDirectoryName(folder)!;
        return Path.Combine(folder, "content", "remote");
    }
}
