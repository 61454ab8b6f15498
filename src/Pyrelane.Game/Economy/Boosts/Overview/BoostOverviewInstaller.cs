using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Economy.Boosts.Overview;

/// <summary>The boost overview of a level: its panel, and the controllers of the shop's overview sections.</summary>
public sealed class BoostOverviewInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<BoostOverviewItemController.Factory>().AsSelf();
        scope.Bind<BoostOverviewSectionController.Factory>().AsSelf();
        scope.Bind<BoostOverviewPanelController>().AsSelf().NonLazy();
    }
}
