/*
 * Registers the blockers' savegame section itself, because the collection persistence bound beside
 * it under its interfaces takes that section in its constructor.
 */
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>The blockers' records in the savegame scope.</summary>
public sealed class FeatureBlockerSavegameInstaller(FeatureBlockerCollectionSavegame savegame) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(savegame);
        scope.Bind<FeatureBlockerCollectionPersistence>().AsInterfaces();
    }
}
