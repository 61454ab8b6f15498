/*
 * Combines the level state, the panel state and the features' holds into one idle condition, and
 * publishes a value of it only after enough frames without a change. HoldWhile feeds the shared
 * hold table, whose summary flag is part of that condition, so a hold passes through the same
 * frame delay as a panel.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Shell.Application;

/// <summary>
/// Takes the idle condition only after it has stayed unchanged for 10 frames, so a panel flicking open does not count.
/// A feature that holds the screen without a panel keeps the game from idling while it holds it.
/// </summary>
public sealed class GameStateService : IGameStateProvider, IGameIdleHold
{
    public const int K_throttleFrames = 10;

    private readonly IObservable<bool> _condition;
    private readonly IDispatcher _dispatcher;
    private readonly Dictionary<object, bool> _holds = [];
    private readonly ReactiveProperty<bool> _held;

    public GameStateService(
        IApplicationStateProvider application, IOpenedPanelProvider panels, IDispatcher dispatcher, IDisposer disposer)
    {
        _dispatcher = dispatcher;
        _held = new ReactiveProperty<bool>(false).AddTo(disposer);
        _condition = application.IsLevelInitialized
            .CombineLatest(panels.AllPanelsClosed, _held, static (level, closed, held) => level && closed && !held)
            .DistinctUntilChanged();
        // Needs _condition and _dispatcher assigned already, since the call builds on both.
        var idle = GameStayedIdleForFrames(0).ToReadOnlyReactiveProperty();
        idle.AddTo(disposer);
        IsGameIdle = idle;
    }

    public IReadOnlyReactiveProperty<bool> IsGameIdle { get; }

    public IReadOnlyReactiveProperty<bool> IsHeld => _held;

    public IDisposable HoldWhile(IObservable<bool> busy)
    {
        // A fresh key per call keeps holds apart, so one feature reporting false cannot release
        // another's.
        var key = new object();
        var watching = busy.Subscribe(now =>
        {
            _holds[key] = now;
            _held.Value = _holds.ContainsValue(true);
        });
        return Disposable.Create(() =>
        {
            watching.Dispose();
            _holds.Remove(key);
            // Recomputed after the removal, so a hold disposed while still true stops counting.
            _held.Value = _holds.ContainsValue(true);
        });
    }

    public IObservable<bool> GameStayedIdleForFrames(int frameCount)
    {
        var frames = frameCount + K_throttleFrames;
        // Switch drops the running count when the condition changes. With frameCount 0, nine
        // updates are skipped and the tenth yields the value; a change at the sixth starts again
        // from one.
        return _condition.Select(value => _dispatcher.EveryUpdate.Skip(frames - 1).Take(1).Select(_ => value)).Switch();
    }
}
