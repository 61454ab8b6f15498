using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Analytics;

/// <summary>The game root's analytics front; a composition that already bound the bus keeps its own.</summary>
public sealed class AnalyticsFrontInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (scope.HasBinding<IAnalyticsBus>())
            return;
        scope.Bind<DataSdkAnalytics>().AsInterfaces();
        scope.Bind<AnalyticsService>().AsInterfacesAndSelf();
        scope.Bind<PayloadContextFactory>().AsInterfaces();
    }
}
