using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Economy.AdBoost;

/// <summary>The ad boost's panel and HUD button in the level of the current city.</summary>
public sealed class LevelAdBoostInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<AdBoostHudButtonController>().AsInterfaces();
        scope.Bind<AdBoostPanelController>().AsSelf().NonLazy();
    }
}
