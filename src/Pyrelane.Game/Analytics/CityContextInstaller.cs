/*
 * Binds the provider by interface alone, so consumers resolve ICityContextProvider rather than the
 * class.
 */
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Analytics;

/// <summary>The level's city context.</summary>
public sealed class CityContextInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<CityContextProvider>().AsInterfaces();
}
