using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.GameData.Cities;

/// <summary>
/// For the level scope: the tables of the city whose level is loaded, as a whole and table by table. They are read
/// on first use, so a scope that never asks for them loads none.
/// </summary>
public sealed class CityDataInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!scope.HasBinding<ICityDataProvider>())
            scope.Bind<CityDataProvider>().AsInterfaces();
        scope.BindMethod(static s => s.Resolve<ICityDataProvider>().GetCityData(s.Resolve<IActiveCityIdProvider>().ActiveCityId));
        scope.BindMethod(static s => s.Resolve<ICityData>().BaseStatsData);
        scope.BindMethod(static s => s.Resolve<ICityData>().GarageItemData);
        scope.BindMethod(static s => s.Resolve<ICityData>().LobbyItemData);
        scope.BindMethod(static s => s.Resolve<ICityData>().EquipmentItemData);
        scope.BindMethod(static s => s.Resolve<ICityData>().KitchenItemData);
        scope.BindMethod(static s => s.Resolve<ICityData>().BathroomItemData);
        scope.BindMethod(static s => s.Resolve<ICityData>().WaitingRoomItemData);
        scope.BindMethod(static s => s.Resolve<ICityData>().MedicalEquipmentItemData);
        scope.BindMethod(static s => s.Resolve<ICityData>().MedicalGarageItemData);
        scope.BindMethod(static s => s.Resolve<ICityData>().WaterStationItemData);
        scope.BindMethod(static s => s.Resolve<ICityData>().StaffData);
        scope.BindMethod(static s => s.Resolve<ICityData>().AreaData);
        scope.BindMethod(static s => s.Resolve<ICityData>().AreaComplexData);
        scope.BindMethod(static s => s.Resolve<ICityData>().UpgradeablesCountData);
    }
}
