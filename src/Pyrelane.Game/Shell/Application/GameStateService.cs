using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Shell.Application;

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
