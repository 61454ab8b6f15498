using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Economy.AdBoost;

/// <summary>The ad-boost panel's view, made once for the game.</summary>
public sealed class AdBoostViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.BindTemplate(static () => new AdBoostPanelView());
}
