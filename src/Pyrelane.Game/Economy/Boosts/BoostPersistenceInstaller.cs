using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Economy.Boosts;

/// <summary>Binds the boost persistence factories into the savegame scope, where the city records are opened.</summary>
public sealed class BoostPersistenceInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<AdBoostPersistence.Factory>().AsInterfaces();
        scope.Bind<TimedBoostPersistence.Factory>().AsInterfaces();
        scope.Bind<TimedBoostPoolPersistence.Factory>().AsInterfaces();
    }
}
