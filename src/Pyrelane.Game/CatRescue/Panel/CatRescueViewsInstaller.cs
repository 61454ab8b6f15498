using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Extensions;

namespace Pyrelane.Game.CatRescue.Panel;

/// <summary>The cat rescue's panel and HUD button, made once for the game.</summary>
public sealed class CatRescueViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindPrefab(static () => new CatRescuePanelView());
        scope.BindPrefab(static () => new CatRescueButtonView()).AsSelf().NonLazy();
    }
}
