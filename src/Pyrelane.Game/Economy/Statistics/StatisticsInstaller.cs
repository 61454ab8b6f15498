using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.Statistics.Panels;

namespace Pyrelane.Game.Economy.Statistics;

/// <summary>For a city: the statistics' rows and selection, the panel's controller and the bubble that opens it.</summary>
public sealed class StatisticsInstaller(IStatisticsPanelConfig? config = null) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(config ?? StatisticsPanelConfig.Shipped).As<IStatisticsPanelConfig>();
        scope.Bind<StatisticsPanelModel>().AsInterfaces();
        scope.Bind<StatisticsPanelController>().AsSelf().NonLazy();
        scope.Bind<StatisticsBubbleController>().AsSelf().NonLazy();
    }
}
