/*
 * Runs a ServerTimeProvider against the time route of a BackendWorld and checks when it sends
 * requests, what time it shows and what it stores. Start wires storage, connection and provider to
 * the world's one loop, so seconds pass only as a test runs frames. Tests then switch the network,
 * pause and resume the driver or set the time by hand, and count the requests that reached the
 * backend. The scope holds what Start creates and has to end before the world does.
 */
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Services.LiveOps.ServerClock;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.Services.Tests.LiveOps;

/// <summary>The game's server clock against the local backend's time route.</summary>
public sealed class ServerTimeProviderTests : IDisposable
{
    private readonly BackendWorld _world = new();
    private readonly Disposer _scope;

    public ServerTimeProviderTests() => _scope = new Disposer(_world.Log, DisposerType.GameRoot);

    public void Dispose()
    {
        // The scope goes first because the connection and provider in it still use the world's
        // loop and log.
        _scope.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Counted anew from the backend's request list on each read, so a test can compare it before
    /// and after a step.
    /// </summary>
    private int TimeRequests => _world.Backend.Requests.Count(r => r.StartsWith("GET /v0/time", StringComparison.Ordinal));

    /// <summary>
    /// Builds a clock as a game start would. Storage falls back to the world's preferences, and
    /// connection and provider share one scheduler, so request timing follows the stepped frames
    /// and not real time.
    /// </summary>
    private ServerTimeProvider Start(MemoryKeyValueStore? preferences = null)
    {
        var config = new ServerTimeConfig(_world.Settings.RemoteDataHost + "/v0/time");
        var client = new HttpClient(_world.Backend, disposeHandler: false);
        var connection = new ServerTimeConnection(client, config, _world.Loop.Driver.UnscaledScheduler, _world.Online);
        connection.AddTo(_scope);
        return new ServerTimeProvider(
            new ServerTimeStorage(preferences ?? _world.Preferences), connection, config, _world.Loop.Driver,
            new EngineDispatcher(_world.Loop.Driver), _world.Loop.Driver.UnscaledScheduler, new ServerTimeLogger(_world.Log), _scope);
    }

    [Fact]
    public void A_first_start_offline_counts_from_year_one_and_sends_when_the_switch_turns_on()
    {
        // The switch must be off before Start, or the first request could go out at once.
        _world.Online.Value = false;
        var clock = Start();
        _world.Loop.RunFor(TimeSpan.FromSeconds(2), BackendWorld.Frame);

        Assert.Equal(1, clock.NowUtc.Value.Year);
        // With nothing stored the clock counts up from DateTime.MinValue: two seconds of frames
        // must bring it past 1.5 seconds, which leaves room for frame rounding.
        Assert.True(clock.NowUtc.Value > DateTime.MinValue.AddSeconds(1.5));
        Assert.Equal(ServerTimeConnectionStatus.None, clock.ConnectionStatus.Value);
        Assert.Equal(0, TimeRequests);

        // Nothing asks for the time explicitly here; turning the switch on is enough to send the
        // one request.
        _world.Online.Value = true;
        _world.Loop.RunFor(TimeSpan.FromSeconds(1), BackendWorld.Frame);

        var serverNow = _world.Loop.Clock.Now.UtcDateTime;
        Assert.Equal(1, TimeRequests);
        // The clock may trail the loop's time by up to 1.5 seconds but must not run ahead of it.
        Assert.InRange((serverNow - clock.NowUtc.Value).TotalSeconds, 0, 1.5);
        Assert.Equal(clock.LastSyncedServerTimeUtc.Value.Year, serverNow.Year);
        Assert.True(_world.Preferences.HasKey(ServerTimeStorage.NowKey));
        Assert.True(_world.Preferences.HasKey(ServerTimeStorage.LastSyncedKey));
    }

    [Fact]
    public void An_http_date_reads_as_utc()
    {
        Assert.True(ServerTimeProvider.TryReadDate("Tue, 15 Nov 1994 08:12:31 GMT", out var time));
        Assert.Equal(new DateTime(1994, 11, 15, 8, 12, 31, DateTimeKind.Utc), time);
        // Checked separately because DateTime equality compares ticks and ignores the kind.
        Assert.Equal(DateTimeKind.Utc, time.Kind);
    }

    [Fact]
    public void A_failed_read_waits_the_full_interval_and_a_resume_asks_at_once()
    {
        // Only the first request fails. At 59 seconds there is still one request and at 61 there
        // are two, so the retry interval lies between those times.
        _world.Backend.Fail(LocalBackendFault.Status, times: 1, status: 503);
        Start();
        _world.Loop.RunFor(TimeSpan.FromSeconds(59), BackendWorld.Frame);
        Assert.Equal(1, TimeRequests);
        Assert.Contains("[ServerTime] Fetching Server Time Failed: ", _world.Log.All, StringComparison.Ordinal);

        _world.Loop.RunFor(TimeSpan.FromSeconds(2), BackendWorld.Frame);
        Assert.Equal(2, TimeRequests);

        // Five seconds later the next interval is still far off, so the third request can only
        // come from the resume.
        _world.Loop.RunFor(TimeSpan.FromSeconds(5), BackendWorld.Frame);
        _world.Loop.Driver.SetPaused(true);
        _world.Loop.Driver.SetPaused(false);
        _world.Loop.Step(BackendWorld.Frame);
        Assert.Equal(3, TimeRequests);
    }

    [Fact]
    public void Set_now_holds_every_request_back_until_unblocked_and_survives_a_restart_to_the_second()
    {
        var clock = Start();
        _world.Loop.RunFor(TimeSpan.FromSeconds(1), BackendWorld.Frame);
        var set = new DateTime(2031, 3, 4, 5, 6, 7, 800, DateTimeKind.Utc);

        // SetNow also blocks the connection: the forced request, the resume and 120 seconds,
        // longer than the retry interval, all leave the count at one.
        clock.SetNow(set);
        clock.ForceGetServerTimeRequest();
        _world.Loop.Driver.SetPaused(true);
        _world.Loop.Driver.SetPaused(false);
        _world.Loop.RunFor(TimeSpan.FromSeconds(120), BackendWorld.Frame);
        Assert.Equal(1, TimeRequests);
        Assert.Equal(set.AddSeconds(120).Year, clock.NowUtc.Value.Year);

        // A second storage over the same preferences stands for a restart. The time was set with
        // 800 milliseconds, yet it reads back with none, so the stored value may trail the running
        // clock by up to two seconds.
        var restarted = new ServerTimeStorage(_world.Preferences);
        Assert.Equal(0, restarted.NowUtc.Value.Millisecond);
        Assert.InRange((clock.NowUtc.Value - restarted.NowUtc.Value).TotalSeconds, 0, 2);

        // Lifting the block sends the held request inside the setter; no frame runs before the
        // count is checked.
        clock.BlockServerConnection = false;
        Assert.Equal(2, TimeRequests);
    }
}
