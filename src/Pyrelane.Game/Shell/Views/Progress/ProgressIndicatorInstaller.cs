using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time.Countdowns;

namespace Pyrelane.Game.Shell.Views.Progress;

/// <summary>Binds the ring's state and controller factories; installed in the level scope.</summary>
public sealed class ProgressIndicatorInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindFactory<ICountdownTimerState, CountdownTimerProgressIndicatorStateProvider>();
        scope.BindFactory<ProgressIndicatorView, IProgressIndicatorStateProvider, IDisposer, ProgressIndicatorController>();
    }
}
