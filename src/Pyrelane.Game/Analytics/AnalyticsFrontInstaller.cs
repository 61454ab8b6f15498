using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics.Interaction;
using Pyrelane.Game.Analytics.Transactions;

namespace Pyrelane.Game.Analytics;

/// <summary>
/// The game root's analytics front: the payload factories, the logger with its interaction bus, and the bus to the
/// sinks, which a composition that bound its own keeps.
/// </summary>
public sealed class AnalyticsFrontInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<EconomyTransactionPayloadFactory>().AsInterfaces();
        scope.Bind<PayloadContextFactory>().AsInterfaces();
        scope.Bind<TaskPayloadFactory>().AsInterfaces();
        scope.Bind<DataSdkAnalytics>().AsInterfaces().NonLazy();
        if (!scope.HasBinding<IAnalyticsBus>())
            scope.Bind<AnalyticsService>().AsInterfacesAndSelf();
        scope.Bind<UiInteractionEventBus>().AsInterfaces();
    }
}
