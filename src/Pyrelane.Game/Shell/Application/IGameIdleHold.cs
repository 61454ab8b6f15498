using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shell.Application;

/// <summary>Lets a feature keep the game from counting as idle while it holds the screen without a panel, as a battle does.</summary>
public interface IGameIdleHold
{
    /// <summary>The game is not idle while <paramref name="busy"/> last said true, until the returned handle is disposed.</summary>
    IDisposable HoldWhile(IObservable<bool> busy);

    /// <summary>Whether some feature holds the screen now.</summary>
    IReadOnlyReactiveProperty<bool> IsHeld { get; }
}
