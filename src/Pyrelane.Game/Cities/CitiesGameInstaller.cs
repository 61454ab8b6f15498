/*
 * Registers the city settings provider under the interfaces it implements, so other classes depend
 * on those, not the class.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;

namespace Pyrelane.Game.Cities;

/// <summary>The game scope's city settings.</summary>
public sealed class CitiesGameInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<CitySettingsProvider>().AsInterfaces();
}
