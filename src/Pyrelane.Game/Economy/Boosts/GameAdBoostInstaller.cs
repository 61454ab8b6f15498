using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Economy.Boosts;

/// <summary>Binds the ad boost and its settings into the level scope of the current city.</summary>
public sealed class GameAdBoostInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(new AdBoostConfig()).As<IAdBoostConfig>();
        scope.Bind<AdTimedBoostModel>().AsInterfaces();
    }
}
