/*
 * Registers the sender through a factory because its account is read from the Account property of
 * the resolved IKeelsonAPI; a null account is passed on and leaves the events held.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.LiveOps.BackendApis;

namespace Pyrelane.Services.Privacy.PrivacyAnalytics;

/// <summary>Binds the release of held privacy events into the game-root scope.</summary>
public sealed class DataPrivacyCachedEventSenderInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) =>
        scope.BindMethod(s => new DataPrivacyCachedEventSender(
                s.Resolve<IDataPrivacyAnalyticsEventBus>(), s.Resolve<IKeelsonAPI>().Account, s.Resolve<IDisposer>()))
            .AsInterfaces().AsSelf().NonLazy();
}
