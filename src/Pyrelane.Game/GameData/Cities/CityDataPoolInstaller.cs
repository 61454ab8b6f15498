using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.GameData.Cities;

/// <summary>The pool that reads each city's and event theme's tables once a run.</summary>
public sealed class CityDataPoolInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<CityDataPool>().AsInterfaces();
}
