using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>The blocker models in the game scope, so they outlive a change of city.</summary>
public sealed class FeatureBlockerInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindFactory<IFeatureBlockerPersistence, FeatureBlockerModel>();
        scope.Bind<FeatureBlockerCollectionModel>().AsInterfaces().NonLazy();
    }
}
