/*
 * Registers the two city configurations as finished instances and hands the city views over as
 * creation delegates. The configurations are exposed through their interfaces.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Cities;

/// <summary>The cities' configuration and views, made once for the game: the views outlive every city.</summary>
public sealed class CitiesGameRootInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(CityConfig.Shipped()).As<ICityConfig>();
        scope.BindInstance(CitySelectionConfig.Shipped()).As<ICitySelectionConfig>();
        scope.BindTemplate(static () => new CitySelectionPanelView());
        scope.BindTemplate(static () => new CityUnlockedPanelView());
        scope.BindTemplate(static () => new CitySelectionButtonView());
        // Options come from a pool, unlike the single panels and button, because the selection
        // list spawns one for each configured city.
        scope.BindViewPool(static () => new CitySelectionOptionView());
    }
}
