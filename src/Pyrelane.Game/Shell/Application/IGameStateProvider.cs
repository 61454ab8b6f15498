using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shell.Application;

/// <summary>Whether the game is idle: a level runs and no panel is open, and that has held for a while.</summary>
public interface IGameStateProvider
{
    /// <summary>False until the idle condition has first held still for 10 frames.</summary>
    IReadOnlyReactiveProperty<bool> IsGameIdle { get; }

    /// <summary>The idle condition once it has held still for <paramref name="frameCount"/> + 10 frames, true or false.</summary>
    IObservable<bool> GameStayedIdleForFrames(int frameCount);
}
