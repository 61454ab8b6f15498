using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shell.Application;

/// <summary>Whether a level is running, and when one has started.</summary>
public interface IApplicationStateProvider
{
    IReadOnlyReactiveProperty<bool> IsLevelInitialized { get; }

    IObservable<System.Reactive.Unit> OnLevelInitialized { get; }
}
