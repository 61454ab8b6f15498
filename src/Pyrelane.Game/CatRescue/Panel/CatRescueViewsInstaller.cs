using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.CatRescue.Panel;

/// <summary>The cat rescue's panel and HUD button, made once for the game.</summary>
public sealed class CatRescueViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindTemplate(static () => new CatRescuePanelView());
        scope.BindTemplate(static () => new CatRescueButtonView()).AsSelf().NonLazy();
    }
}
