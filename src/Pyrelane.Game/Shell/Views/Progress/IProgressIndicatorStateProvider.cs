using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shell.Views.Progress;

/// <summary>Whether something runs and how far it has come, from 0 to 1.</summary>
public interface IProgressIndicatorStateProvider
{
    IReadOnlyReactiveProperty<bool> IsRunning { get; }

    IReadOnlyReactiveProperty<float> Progress { get; }
}
