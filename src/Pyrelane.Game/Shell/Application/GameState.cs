using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Shell.Application;

/// <summary>Whether a level is running, and when one has started.</summary>
public interface IApplicationStateProvider
{
    IReadOnlyReactiveProperty<bool> IsLevelInitialized { get; }

    IObservable<System.Reactive.Unit> OnLevelInitialized { get; }
}


/// <summary>Whether the game is idle: a level runs and no panel is open, and that has held for a while.</summary>
public interface IGameStateProvider
{
    /// <summary>False until the idle condition has first held still for 10 frames.</summary>
    IReadOnlyReactiveProperty<bool> IsGameIdle { get; }

    /// <summary>The idle condition once it has held still for <paramref name="frameCount"/> + 10 frames, true or false.</summary>
    IObservable<bool> GameStayedIdleForFrames(int frameCount);
}

/// <summary>Takes the idle condition only after it has stayed unchanged for 10 frames, so a panel flicking open does not count.</summary>
public sealed class GameStateService : IGameStateProvider
{
    public const int K_throttleFrames = 10;

    private readonly IObservable<bool> _condition;
    private readonly IDispatcher _dispatcher;

    public GameStateService(
        IApplicationStateProvider application, IOpenedPanelProvider panels, IDispatcher dispatcher, IDisposer disposer)
    {
        _dispatcher = dispatcher;
        _condition = application.IsLevelInitialized
            .CombineLatest(panels.AllPanelsClosed, static (level, closed) => level && closed)
            .DistinctUntilChanged();
        var idle = GameStayedIdleForFrames(0).ToReadOnlyReactiveProperty();
        idle.AddTo(disposer);
        IsGameIdle = idle;
    }

    public IReadOnlyReactiveProperty<bool> IsGameIdle { get; }

    public IObservable<bool> GameStayedIdleForFrames(int frameCount)
    {
        var frames = frameCount + K_throttleFrames;
        return _condition.Select(value => _dispatcher.EveryUpdate.Skip(frames - 1).Take(1).Select(_ => value)).Switch();
    }
}

/// <summary>The engine's time scale and frame-rate target.</summary>
public interface IApplicationTiming
{
    double TimeScale { get; set; }

    int TargetFrameRate { get; set; }
}

/// <summary>The game's own pause.</summary>
public interface IPauseService
{
    void Pause();

    void Unpause();
}

/// <summary>Stops game time and lowers the frame rate; nested pauses do not count.</summary>
public sealed class PauseService(IApplicationTiming timing) : IPauseService
{
    private bool _isPaused;
    private double _originalTimeScale;

    public void Pause()
    {
        if (_isPaused)
            return;
        _isPaused = true;
        _originalTimeScale = timing.TimeScale;
        timing.TimeScale = 0;
        timing.TargetFrameRate = 30;
    }

    public void Unpause()
    {
        if (!_isPaused)
            return;
        _isPaused = false;
        timing.TimeScale = _originalTimeScale;
        timing.TargetFrameRate = 60;
    }
}

/// <summary>Asks the platform to end the application; the quit reaches every listener, the save schedule among them.</summary>
public interface IApplicationQuitter
{
    void Quit();
}

/// <summary>Quits the game.</summary>
public interface ICloseGameService
{
    void CloseGame();
}

/// <inheritdoc cref="ICloseGameService"/>
public sealed class CloseGameService(IApplicationQuitter quitter) : ICloseGameService
{
    public void CloseGame() => quitter.Quit();
}

/// <summary>Runs an action once the next level has started.</summary>
public interface INextLevelActionService
{
    void DoOnNextLevel(Action action);
}

/// <inheritdoc cref="INextLevelActionService"/>
public sealed class NextLevelActionService(IApplicationStateProvider application) : INextLevelActionService
{
    public void DoOnNextLevel(Action action) => application.OnLevelInitialized.Take(1).Subscribe(_ => action());
}
