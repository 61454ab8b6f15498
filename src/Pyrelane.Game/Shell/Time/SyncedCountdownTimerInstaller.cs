using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Foundation.Time.Virtual;

namespace Pyrelane.Game.Shell.Time;

/// <summary>Binds both time lines and the countdown factory; the scope must offer the scheduler, dispatcher and frame times.</summary>
public sealed class SyncedCountdownTimerInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<EngineScaledVirtualTimeProvider>();
        scope.Bind<SystemVirtualTimeProvider>();
        scope.BindFactory<IDisposer, IVirtualTimeProvider, SyncedCountdownTimer>();
        scope.Bind<SyncedCountdownTimerFactory>().AsInterfaces();
    }
}
