/*
 * Registers what a level needs to show its own city and to offer the others: the city model, the
 * unlock and switch services, and the selection controllers. Views and city records are taken from
 * other bindings.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;

namespace Pyrelane.Game.Cities;

/// <summary>The level's city: its model, unlocks, switching and the city selection.</summary>
public sealed class CityInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<CityModel>().AsInterfaces();
        scope.Bind<CityVisualResourcesProvider>().AsInterfaces();
        // Each option in the selection list gets its own unlock model, made for its city id.
        scope.BindFactory<CityId, CityUnlockModel>();
        scope.Bind<CitySwitchService>().AsInterfaces();
        scope.Bind<CitySelectionPanelController>().NonLazy();
        // This controller does its work in its constructor and has no methods to call, so it is
        // created without waiting for a request.
        scope.Bind<CitySelectionButtonController>().NonLazy();
        scope.BindFactory<CitySelectionLocationGroupView, CitySelectionLocationGroupController>();
        scope.BindFactory<CitySelectionOptionView, ICityUnlockModel, CitySelectionOptionController>();
        scope.BindFactory<CitySelectionIdleCashWidgetView, CityId, CitySelectionIdleCashWidgetsController>();
        scope.Bind<CitySelectionOptionViewPool>().AsInterfaces();
        scope.Bind<CityUnlockedPanelController>().NonLazy();
    }
}
