using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time.Virtual;

namespace Pyrelane.Foundation.Time.Countdowns;

/// <summary>
/// Binds the four time lines and the countdown factory, once each. The scope must already offer the dispatcher, the
/// frame times, the wall clock and a disposer.
/// </summary>
public sealed class CountdownTimerInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<ScaledEngineTimeProvider>().AsInterfaces();
        scope.Bind<UnscaledEngineTimeProvider>().AsInterfaces();
        scope.Bind<RealTimeEngineTimeProvider>().AsInterfaces();
        scope.Bind<VirtualGameTimeProvider>().AsInterfaces();
        scope.Bind<CountdownTimerFactory>().AsInterfaces();
    }
}
