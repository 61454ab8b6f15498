using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Economy.Boosts.Overview;

/// <summary>The boost overview panel's view and the boosts' looks, made once for the game.</summary>
public sealed class BoostOverviewViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindTemplate(static () => new BoostOverviewPanelView());
        scope.BindInstance(BoostsConfig.Shipped).As<IBoostsConfig>();
    }
}
