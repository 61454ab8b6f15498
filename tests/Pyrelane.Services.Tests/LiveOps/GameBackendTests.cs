/*
 * Exercises device login and request sending against an in-process backend, with time advancing
 * only when a test steps the manual frame loop. The constructor wires the backend, the login
 * service and the loop together, so answers posted by the backend and the service's timers run on
 * the same stepped loop. Tests start a login, run the loop for a stretch, then count logins and
 * log lines.
 */
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.LiveOps.GameBackend;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.Services.Tests.LiveOps;

/// <summary>The game-backend device login and request executor over the local game backend.</summary>
public sealed class GameBackendTests
{
    private static readonly TimeSpan _frame = TimeSpan.FromMilliseconds(100);
    private readonly RecordingLogger _log = new();
    private readonly ManualFrameLoop _loop;
    private readonly ConnectivitySwitch _switch = new();
    private readonly ReactiveProperty<bool> _online = new(true);
    private readonly MemoryKeyValueStore _preferences = new();
    private readonly LocalGameBackend _backend;
    private readonly GameBackendAuthenticationService _service;

    public GameBackendTests()
    {
        _loop = new ManualFrameLoop(_log);
        _backend = new LocalGameBackend(_loop.Driver.Post, _switch);
        _service = new GameBackendAuthenticationService(
            new DeviceAuthenticationConnection(_backend, new Device(), "desktop", "android"), _backend, new AuthIdStorageService(_preferences),
            _online, _log, _loop.Driver.UnscaledScheduler, new GameBackendConfig(5, 30));
    }

    /// <summary>
    /// Moves both views of the network together: the backend's switch and the flag the service
    /// observes. The switch goes first, so the backend is reachable by the time observers of the
    /// flag react.
    /// </summary>
    private void SetOnline(bool online)
    {
        _switch.IsOn = online;
        _online.Value = online;
    }

    [Fact]
    public void Starting_offline_polls_quietly_and_logs_in_as_soon_as_the_network_returns_with_a_stable_id()
    {
        SetOnline(false);
        _service.PerformAuthentication();
        _loop.RunFor(TimeSpan.FromSeconds(10), _frame);

        // Ten offline seconds cover several retry intervals, yet the count stays at the one
        // initial attempt and nothing is logged.
        Assert.Equal(1, _backend.Logins);
        Assert.False(_service.IsAuthenticated.Value);
        Assert.Empty(_log.Lines);

        SetOnline(true);
        _loop.RunFor(TimeSpan.FromSeconds(1), _frame);

        Assert.Equal(2, _backend.Logins);
        Assert.True(_service.IsAuthenticated.Value);
        Assert.Equal(LocalGameBackend.PlayerId("device-7"), _service.AuthenticationId.Value);
        Assert.Equal(_service.AuthenticationId.Value, _preferences.GetString(AuthIdStorageService.Key));
    }

    [Fact]
    public void A_failed_login_online_is_retried_after_the_interval_and_a_level_reload_while_logged_in_sends_nothing()
    {
        // Only the first login fails. At 4 seconds the retry is not yet due, and by 6 seconds it
        // has run and succeeded, giving two logins in total.
        _backend.Fail(GameBackendErrorCode.Unknown);
        _service.PerformAuthentication();
        _loop.RunFor(TimeSpan.FromSeconds(4), _frame);
        Assert.Equal(1, _backend.Logins);
        Assert.Single(_log.Lines);

        _loop.RunFor(TimeSpan.FromSeconds(2), _frame);
        Assert.True(_service.IsAuthenticated.Value);

        _service.PerformAuthentication();
        _loop.RunFor(TimeSpan.FromSeconds(60), _frame);
        Assert.Equal(2, _backend.Logins);
    }

    [Fact]
    public void A_login_lost_inside_the_client_is_noticed_by_the_next_poll()
    {
        _service.PerformAuthentication();
        _loop.RunFor(TimeSpan.FromSeconds(1), _frame);
        // The service is not told of the loss, so only its own periodic check, given 31 seconds
        // here, can cause the second login.
        _backend.DropLogin();
        _loop.RunFor(TimeSpan.FromSeconds(31), _frame);

        Assert.Equal(2, _backend.Logins);
        Assert.True(_backend.IsClientLoggedIn);
    }

    [Fact]
    public void A_request_before_the_login_fails_at_once_and_one_that_times_out_twice_delivers_the_third_answer()
    {
        var executor = new GameBackendRequestExecutor(_service, _online, _log, _loop.Driver.UnscaledScheduler);
        var calls = 0;
        Exception? early = null;
        // No frame runs before the assertion, so the error must arrive during Subscribe itself,
        // with the send delegate never called.
        executor.SendRequest<string, string>("q", (_, _) => calls++).Subscribe(_ => { }, e => early = e);
        Assert.Equal((0, "Not connected to the game backend"), (calls, early?.Message));

        _service.PerformAuthentication();
        _loop.RunFor(TimeSpan.FromSeconds(1), _frame);
        var results = new List<string>();
        // The counter is still 0 here. Attempts one and two leave the observer unanswered and time
        // out, each logging an error; attempt three answers "q!".
        executor.SendRequest<string, string>("q", (request, observer) =>
        {
            if (++calls == 3)
                observer.OnNext(request + "!");
        }).Subscribe(results.Add);
        _loop.RunFor(TimeSpan.FromSeconds(30), _frame);

        Assert.Equal(["q!"], results);
        Assert.Equal(3, calls);
        Assert.Equal(2, _log.Lines.Count(l => l.Level == Foundation.Logging.LogLevel.Error));
    }

    private sealed class Device : INativeDeviceId
    {
        public string GetNativeId() => "device-7";
    }
}
