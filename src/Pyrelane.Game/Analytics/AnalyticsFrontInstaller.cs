using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics.Interaction;
using Pyrelane.Game.Analytics.Transactions;

namespace Pyrelane.Game.Analytics;

/// <summary>
/// The game root's analytics front: the payload factories, the logger with its interaction bus, and the bus to the
/// sinks, or the bus given in its place.
/// </summary>
public sealed class AnalyticsFrontInstaller(IAnalyticsBus? bus = null) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<EconomyTransactionPayloadFactory>().AsInterfaces();
        scope.Bind<PayloadContextFactory>().AsInterfaces();
        scope.Bind<TaskPayloadFactory>().AsInterfaces();
        scope.Bind<DataSdkAnalytics>().AsInterfaces().NonLazy();
        if (bus is null)
            scope.Bind<AnalyticsService>().AsInterfacesAndSelf();
        else
            scope.BindInstance(bus).As<IAnalyticsBus>();
        scope.Bind<UiInteractionEventBus>().AsInterfaces();
    }
}
