using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.Statistics.BottleneckViews;
using Pyrelane.Game.Economy.Statistics.Panels;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Economy.Statistics;

/// <summary>
/// For the game root: the statistics panel's view, its tabs' and rows' pools, the HUD's statistics bubble, and the
/// developers' cash-flow panel, whose controller only developers' builds have.
/// </summary>
public sealed class StatisticsViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindTemplate(static () => new StatisticsPanelView());
        scope.BindTemplate(static () => new Debug.DebugStatsPanelView());
        scope.BindTemplate(static () => new StatisticsBubbleView()).AsSelf().NonLazy();
        scope.BindViewPool(static () => new StatisticsPanelTabButtonView());
        scope.BindViewPool(static () => new IncidentsCounterView());
        scope.BindViewPool(static () => new IncomeStatisticsView());
        scope.BindViewPool(static () => new AreaStatisticsView());
        scope.BindViewPool(static () => new WaitingRoomStatisticsView());
        scope.BindViewPool(static () => new BottleneckGroupView());
        scope.BindViewPool(static () => new BottleneckItemView());
        scope.Bind<StatisticsViewPools>().AsSelf();
    }
}
