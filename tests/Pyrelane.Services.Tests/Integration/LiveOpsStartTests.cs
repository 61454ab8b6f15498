/*
 * Launches the game against the local backend and checks which requests leave, when the features
 * start and what reaches the log. The tests drive one LiveOpsGame, which can launch several runs
 * in turn; its backend, request list, connectivity switch and log are shared by them. Frames pass
 * only when a test steps them, and Settle does so until a run's features have started. Request
 * counts cover everything since the list was last cleared, so a test clears it before the phase it
 * wants to measure.
 */
using Pyrelane.Services.Integration;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.Tests.LiveOps;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.Services.Tests.Integration;

/// <summary>The live-operations start order, from launch, against the local backend.</summary>
public sealed class LiveOpsStartTests : IDisposable
{
    private static readonly string[] _kinds = ["/configuration?", "/events?", "/messages?", "/offers?"];
    private readonly LiveOpsGame _game = new();

    public void Dispose() => _game.Dispose();

    private void Settle(LiveOpsGame.Run run)
    {
        // Features is null until the start gets as far as the features, and the pattern treats
        // null like a pending task, so both keep the frames going.
        for (var i = 0; i < 300 && run.Strategy.Features is not { IsCompleted: true }; i++)
            _game.Step();
        Assert.True(run.Strategy.Features is { IsCompleted: true }, "The features did not start.");
        // A failed task also counts as completed; reading its result rethrows the failure, which
        // would otherwise pass for a finished start.
        run.Strategy.Features!.GetAwaiter().GetResult();
    }

    [Fact]
    public void A_first_start_logs_in_once_and_syncs_four_kinds_and_a_second_sends_no_login_and_asks_only_for_changes()
    {
        var first = _game.Launch();
        Settle(first);

        Assert.Equal(1, _game.Count("/device-login"));
        Assert.All(_kinds, kind => Assert.Single(_game.Backend.Requests, r => r.Contains(kind, StringComparison.Ordinal)));
        Assert.DoesNotContain(_game.Backend.Requests, r => r.Contains("lastSyncTime", StringComparison.Ordinal));
        Assert.True(first.Get<IServerTimeService>().IsInSync.Value);
        Assert.False(first.Account.HasIdChangedReadOnce());
        Assert.Equal(["LoginRequested", "LoginResponseReceived"], _game.Analytics.Select(a => a.GetEventName()));
        Assert.Equal(1, _game.Count("GET /api/client/v2/games/pyrelane/players/"));

        // Everything sent from here on, during the five seconds as well, falls under the
        // assertions for the second start.
        _game.Backend.Requests.Clear();
        _game.RunFor(TimeSpan.FromSeconds(5));
        var second = _game.Launch();
        Settle(second);
        _game.Step(20);

        Assert.Equal(0, _game.Count("-login"));
        // This line demands a request with a sync time for each kind, and the next one rules out
        // any further request without it; neither is enough alone.
        Assert.All(_kinds, kind => Assert.Contains(_game.Backend.Requests, r => r.Contains(kind, StringComparison.Ordinal) && r.Contains("lastSyncTime=", StringComparison.Ordinal)));
        Assert.DoesNotContain(_game.Backend.Requests, r => _kinds.Any(k => r.Contains(k, StringComparison.Ordinal)) && !r.Contains("lastSyncTime=", StringComparison.Ordinal));
        // A returning player's consent is still compared with the backend's.
        Assert.Equal(1, _game.Count("/data-privacy-setting"));
        Assert.Equal(1, _game.State.PlayerCount);
    }

    [Fact]
    public void Offline_the_cache_serves_no_request_leaves_and_the_first_connection_starts_everything_once()
    {
        Settle(_game.Launch());
        _game.Backend.Requests.Clear();
        _game.Connectivity.IsOn = false;

        var offline = _game.Launch();
        var config = new List<Offerwall?>();
        offline.Get<IRemoteConfigService>().GetRemoteConfig<Offerwall>("Offerwall", null).Subscribe(config.Add);
        _game.RunFor(TimeSpan.FromSeconds(30));

        Assert.True(offline.SignInReported.IsCompleted);
        // Sign-in is reported even offline, but the feature start has not begun: the task is still
        // null, not merely pending.
        Assert.Null(offline.Strategy.Features);
        Assert.Equal([new Offerwall(false)], config);
        Assert.Empty(_game.Backend.Requests);

        _game.Connectivity.IsOn = true;
        Settle(offline);
        // Connectivity drops and returns once more after the start. The single events request
        // asserted below shows that the second connection starts nothing again.
        _game.Connectivity.IsOn = false;
        _game.Step(3);
        _game.Connectivity.IsOn = true;
        _game.Step(3);

        Assert.Equal(0, _game.Count("-login"));
        Assert.Single(_game.Backend.Requests, r => r.Contains("/events?", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(LocalBackendFault.Silence)]
    [InlineData(LocalBackendFault.Garbage)]
    public void A_hanging_or_garbled_backend_never_keeps_the_player_from_the_city(LocalBackendFault fault)
    {
        _game.Backend.Fail(fault);

        var run = _game.Launch();
        // Only five frames pass before sign-in must be reported, so the player cannot be waiting
        // for the call to fail. The 120 seconds afterwards show that the account stays
        // unauthenticated.
        _game.Step(5);

        Assert.True(run.SignInReported.IsCompleted);
        _game.RunFor(TimeSpan.FromSeconds(120));
        Assert.False(run.Account.IsAuthenticated);
        Assert.False(run.Get<IRemoteDataOrchestrator>().IsInitialized);
    }

    [Fact]
    public void No_log_line_holds_a_key_or_a_salt()
    {
        // Refused calls come first and a second launch follows, so the log covers failures as well
        // as later traffic.
        _game.Backend.Fail(LocalBackendFault.Status, times: 2, status: 401);
        var run = _game.Launch();
        _game.RunFor(TimeSpan.FromSeconds(60));
        _game.Launch();
        _game.RunFor(TimeSpan.FromSeconds(30));

        var settings = BackendWorld.Keyed;
        // An empty log would satisfy the checks below without proving anything.
        Assert.NotEmpty(_game.Log.Lines);
        Assert.DoesNotContain(settings.ApiKey, _game.Log.All, StringComparison.Ordinal);
        Assert.DoesNotContain(settings.AuthSalt, _game.Log.All, StringComparison.Ordinal);
        Assert.DoesNotContain(settings.AuthSalt, string.Join("\n", _game.Crashes.Lines), StringComparison.Ordinal);
        _ = run;
    }

    /// <summary>
    /// Being a record, it compares by value, which lets the offline test match the received list
    /// against a new instance.
    /// </summary>
    public sealed record Offerwall(bool Enabled);
}
