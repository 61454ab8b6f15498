using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Economy.Boosts;

/// <summary>Binds the boosts and their total into the level scope of the current city.</summary>
public sealed class BoostInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<PermanentBoostProvider>().AsInterfaces();
        scope.Bind<PermanentBoostModel.Factory>().AsInterfaces();
        scope.Bind<BoostPool>().AsInterfaces();
        scope.Bind<TimedBoostModel.Factory>().AsInterfaces();
        scope.Bind<TotalBoostModel>().AsInterfaces();
    }
}
