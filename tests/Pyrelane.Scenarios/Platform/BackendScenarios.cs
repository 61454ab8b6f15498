/*
 * Runs the game against a local backend handler that records requests and can be told to fail,
 * then judges the client by the recorded request lines, the game clock and the console. The
 * constructor gives each test its own data folder and settings; a restart keeps the folder, so
 * what one session stored is there for the next. Backend and RemoteData are resolved at each use,
 * because a restart replaces the scopes they come from.
 */
using Pyrelane.Driver;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Services.Integration;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.Scenarios.Platform;

/// <summary>The live-operations backend as a player meets it: logins, remote data, no network and a broken backend.</summary>
public sealed class BackendScenarios : IDisposable
{
    private const string Key = "c2NlbmFyaW8ta2V5LW9mLXRoZS1sb2NhbC1iYWNrZW5kLW5vdC1idWlsdC1pbg==";
    private const string Salt = "ScenarioSalt0nlyForTheLocalBack1";
    /// <summary>
    /// Path fragments, one for each kind of remote data; Synced and the sync checks look for them
    /// inside the recorded request lines.
    /// </summary>
    private static readonly string[] _kinds = ["/configuration", "/events", "/offers", "/messages"];

    private readonly string _folder = Directory.CreateTempSubdirectory("pyrelane-backend-scenario").FullName;
    private readonly GameDriver _game;

    public BackendScenarios()
    {
        // Written before the driver is built, since the driver starts from this folder.
        File.WriteAllText(Path.Combine(_folder, "settings.json"), $$"""
            { "liveOps": { "apiKey": "{{Key}}", "authSalt": "{{Salt}}" } }
            """);
        _game = new GameDriver(seed: 5, dataFolder: _folder);
    }

    public void Dispose()
    {
        // The game goes first, so that it no longer uses the folder when it is deleted.
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private LocalBackendHandler Backend => _game.Host.Project.Resolve<LocalBackendHandler>();

    private IRemoteDataOrchestrator RemoteData => _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IRemoteDataOrchestrator>();

    private bool InCity => _game.InCity;

    /// <summary>
    /// InCity is tested first, since RemoteData needs the root scope. A recorded request for a kind
    /// counts here, whatever its answer was.
    /// </summary>
    private bool Synced => InCity && RemoteData.IsInitialized
        && _kinds.All(kind => Backend.Requests.Any(r => r.Contains(kind, StringComparison.Ordinal)));

    private int Logins => Backend.Requests.Count(r => r.Contains("login", StringComparison.Ordinal));

    [Fact]
    public void A_first_start_logs_in_once_and_syncs_four_kinds_and_a_second_asks_only_for_changes()
    {
        _game.RunUntil(() => Synced, maxFrames: 1200, what: "in the city with remote data synced");
        Assert.Equal(1, Logins);
        Assert.Contains(Backend.Requests, r => r.StartsWith("POST ", StringComparison.Ordinal) && r.Contains("/device-login", StringComparison.Ordinal));
        // One request without lastSyncTime is enough for each kind: a first sync has no earlier
        // time to name.
        Assert.All(_kinds, kind => Assert.Contains(Backend.Requests, r => r.Contains(kind, StringComparison.Ordinal) && !r.Contains("lastSyncTime")));
        Assert.NotEmpty(RemoteData.Config!.Items);

        _game.Restart();
        _game.RunUntil(() => Synced, maxFrames: 1200, what: "synced again after the restart");

        // Zero and not one, because the handler's record begins again with the restart: the second
        // session made no login of its own.
        Assert.Equal(0, Logins);
        var remote = Backend.Requests.Where(r => _kinds.Any(k => r.Contains(k, StringComparison.Ordinal))).ToList();
        Assert.All(remote, r => Assert.Contains("lastSyncTime=", r, StringComparison.Ordinal));
        Assert.NotEmpty(RemoteData.Config.Items);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Offline_the_cache_serves_and_no_request_leaves()
    {
        _game.RunUntil(() => Synced, maxFrames: 1200, what: "synced once online");
        // Counted before the restart, to compare with what the offline session reads from its
        // cache.
        var items = RemoteData.Config!.Items.Count;
        _game.Connectivity.IsOn = false;

        _game.Restart();
        _game.RunUntil(() => InCity, what: "in the city offline");
        _game.Advance(TimeSpan.FromSeconds(30));

        Assert.Empty(Backend.Requests);
        Assert.Equal(items, RemoteData.Config.Items.Count);
        _game.AssertNoUnexpectedErrors();
    }

    [Theory]
    [InlineData(LocalBackendFault.Silence)]
    [InlineData(LocalBackendFault.Garbage)]
    [InlineData(LocalBackendFault.Status)]
    public void A_backend_that_hangs_or_talks_garbage_never_keeps_the_player_from_the_city(LocalBackendFault fault)
    {
        Backend.Fail(fault, status: 503);
        _game.ExpectError("[Keelson");
        _game.ExpectError("ServerTime");

        _game.RunUntil(() => InCity, what: "in the city despite the backend");
        _game.Advance(TimeSpan.FromSeconds(20));

        Assert.True(InCity);
        // Shows that the faulty backend really was asked; otherwise reaching the city would prove
        // nothing.
        Assert.NotEmpty(Backend.Requests);
    }

    [Fact]
    public void Three_unavailable_answers_and_a_success_give_four_login_attempts_with_growing_waits_while_the_player_plays()
    {
        Backend.Fail(LocalBackendFault.Status, times: 3, status: 503, onlyPath: "/device-login");
        _game.ExpectError("[Keelson");
        var attempts = new List<DateTimeOffset>();
        // 7,200 frames are about 120 s of game time, while the three waits add up to 85 s at most,
        // so the bound only ends a run that has gone wrong.
        for (var frame = 0; frame < 60 * 120 && !(Synced && attempts.Count == 4); frame++)
        {
            _game.Frames();
            // Samples the count once a frame, so an attempt's time is that of the frame in which
            // it was first seen.
            if (Backend.Requests.Count(r => r.Contains("/device-login", StringComparison.Ordinal)) > attempts.Count)
                attempts.Add(_game.Clock.Now);
            // The second attempt comes 10 s after the first at the earliest, so from the fifth
            // second on this checks that the city is open while the login is still outstanding.
            if (attempts.Count == 1 && _game.Clock.Now - attempts[0] > TimeSpan.FromSeconds(5))
                Assert.True(InCity, "The city waits for the backend's login");
        }

        Assert.Equal(4, attempts.Count);
        var waits = attempts.Zip(attempts.Skip(1), (a, b) => (b - a).TotalSeconds).ToArray();
        // The base wait doubles (10, 20, 40 s) and up to 5 s come on top; the extra 0.1 s allows
        // for sampling by frames.
        Assert.InRange(waits[0], 10, 15.1);
        Assert.InRange(waits[1], 20, 25.1);
        Assert.InRange(waits[2], 40, 45.1);
        Assert.True(Synced);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void No_log_line_holds_the_key_or_the_salt()
    {
        Backend.Fail(LocalBackendFault.Status, times: 3, status: 401);
        _game.ExpectError("");
        _game.RunUntil(() => InCity, what: "in the city");
        _game.Advance(TimeSpan.FromSeconds(30));
        _game.Restart();
        _game.RunUntil(() => Synced, maxFrames: 1200, what: "synced after the restart");

        var log = string.Join("\n", _game.Console.Lines);
        // The failed answers must have been logged, or the two checks below would pass on a log
        // that had nothing to tell.
        Assert.Contains("401", log, StringComparison.Ordinal);
        Assert.DoesNotContain(Key, log, StringComparison.Ordinal);
        Assert.DoesNotContain(Salt, log, StringComparison.Ordinal);
    }
}
