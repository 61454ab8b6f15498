using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shell.Sessions;

/// <summary>How often and how long the player plays, for the game and its analytics.</summary>
public interface ISessionService
{
    IReadOnlyReactiveProperty<int> SessionsCount { get; }

    /// <summary>Seconds counted in the current session; no value until a savegame is attached.</summary>
    IReadOnlyReactiveProperty<double> SessionDuration { get; }

    void TrackNewSession();

    void SetSavegame(SessionSavegame savegame);
}

/// <summary>
/// Lives in the game root, so it outlives savegame reloads; each savegame scope attaches its section. A session counted
/// before any section is attached is kept and applied to the first one.
/// </summary>
public sealed class SessionService : ISessionService, IDebugSessionService
{
    private readonly IMVPLogger _logger;
    private readonly ReactiveProperty<int> _sessionsCount = new(0);
    private SessionSavegame? _savegame;
    private bool _incrementPending;

    public SessionService(IScheduler scheduler, IMVPLogger logger, IDisposer disposer)
    {
        _logger = logger;
        _sessionsCount.AddTo(disposer);
        var duration = Observable.Interval(TimeSpan.FromSeconds(1), scheduler).StartWith(0L)
            .Where(_ => _savegame is not null)
            .Select(_ => _savegame!.SessionTimeCountedTicks / (double)TimeSpan.TicksPerSecond)
            .ToReadOnlyReactiveProperty();
        duration.AddTo(disposer);
        SessionDuration = duration;
    }

    public IReadOnlyReactiveProperty<int> SessionsCount => _sessionsCount;

    public IReadOnlyReactiveProperty<double> SessionDuration { get; }

    public void SetSavegame(SessionSavegame savegame)
    {
        _savegame = savegame;
        _sessionsCount.Value = savegame.SessionsCount;
        if (!_incrementPending)
            return;
        _incrementPending = false;
        TrackNewSession();
    }

    public void TrackNewSession()
    {
        if (_savegame is null)
        {
            _logger.Error("SessionService: TrackNewSession shouldn't be called before SetSavegame");
            _incrementPending = true;
            return;
        }

        _savegame.SessionsCount++;
        _sessionsCount.Value = _savegame.SessionsCount;
    }

    public void SetSessionCount(int count)
    {
        if (_savegame is not null)
            _savegame.SessionsCount = count;
        _sessionsCount.Value = count;
    }
}
