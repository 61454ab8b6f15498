using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Sessions;

/// <summary>
/// Starts sessions after the player was away long enough, counts play time and stamps the end of a session. The end
/// is stamped at the start of every save while a session runs, as well as on pause, quit and the end of the savegame,
/// so a pause or quit save always carries it whichever of the two hears of the pause first; otherwise a player who
/// only ever quits would start a new session, and count one more day, on every launch.
/// </summary>
public sealed class SessionTrackingModel : IInitializable
{
    private readonly SessionSavegame _savegame;
    private readonly ISessionConfig _config;
    private readonly IScheduler _scheduler;
    private readonly IDispatcher _dispatcher;
    private readonly IEventBus _analytics;
    private readonly ISessionService _sessions;
    private readonly IWallClock _clock;
    private readonly IBeforeSavingSignal _saving;
    private readonly IDisposer _disposer;
    private readonly SerialDisposable _counter = new();
    private bool _isRunning;

    public SessionTrackingModel(
        SessionSavegame savegame,
        ISessionConfig config,
        IScheduler scheduler,
        IDispatcher dispatcher,
        IEventBus analytics,
        ISessionService sessions,
        IWallClock clock,
        IBeforeSavingSignal saving,
        IDisposer disposer)
    {
        _savegame = savegame;
        _config = config;
        _scheduler = scheduler;
        _dispatcher = dispatcher;
        _analytics = analytics;
        _sessions = sessions;
        _clock = clock;
        _saving = saving;
        _disposer = disposer;
    }

    /// <summary>The time away measured at the last return.</summary>
    public TimeSpan LastInactiveTime { get; private set; }

    public void Initialize()
    {
        PrepareSessionStart();
        _saving.OnBeforeSaving.Where(_ => _isRunning).Subscribe(_ => StampSessionEnd()).AddTo(_disposer);
        _dispatcher.OnApplicationPause().Subscribe(paused =>
        {
            if (paused)
                EndSession();
            else
                PrepareSessionStart();
        }).AddTo(_disposer);
        _dispatcher.OnApplicationQuit().Subscribe(_ => EndSession()).AddTo(_disposer);
        _counter.AddTo(_disposer);
        _disposer.OnDisposal(EndSession);
    }

    private long NowTicks => _clock.Now.UtcDateTime.Ticks;

    private void PrepareSessionStart()
    {
        var inactive = TimeSpan.FromTicks(NowTicks - _savegame.SessionEndTimestampTicks);
        LastInactiveTime = inactive < TimeSpan.Zero ? TimeSpan.Zero : inactive;

        var period = TimeSpan.FromSeconds(_config.SessionTimerRefreshIntervalSeconds);
        _counter.Disposable = Observable.Interval(period, _scheduler).Subscribe(_ =>
        {
            _savegame.SessionTimeCountedTicks += period.Ticks;
            _savegame.OverallPlayTimeTicks += period.Ticks;
        });
        _isRunning = true;

        if (LastInactiveTime.TotalSeconds >= _config.MinInactiveTimeForNewSessionStartSeconds)
            StartNewSession();
    }

    private void StartNewSession()
    {
        var now = NowTicks;
        _savegame.SessionStartTimestampTicks = now;
        _savegame.LastSessionTimeTicks = _savegame.SessionTimeCountedTicks;
        _savegame.SessionTimeCountedTicks = 0;
        _sessions.TrackNewSession();
        _analytics.Publish(new SessionStartPayload());

        var nextMidnight = new DateTime(_savegame.SessionEndTimestampTicks, DateTimeKind.Utc).Date.AddDays(1);
        if (now >= nextMidnight.Ticks)
            _savegame.UniqueDaysPlayed++;
    }

    private void EndSession()
    {
        if (_isRunning)
            StampSessionEnd();
        _isRunning = false;
        _counter.Disposable = null;
    }

    private void StampSessionEnd() => _savegame.SessionEndTimestampTicks = NowTicks;
}
