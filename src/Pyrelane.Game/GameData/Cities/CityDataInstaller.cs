/*
 * Puts one city's tables into the level scope, so level code can ask for a single reader instead
 * of the whole city. The city is looked up once, and every binding hands out an object that this
 * city already holds, so all readers in the scope belong to the same city.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.GameData.Cities;

/// <summary>
/// Binds the tables of the city the level opens, and each of their readers, into the level scope. The station table
/// is reached through <see cref="ICityData.FireStationData"/> only.
/// </summary>
public sealed class CityDataInstaller(ICityDataProvider provider, IProgressPersistence progress) : IInstaller
{
    /// <summary>
    /// The current city id is read here and not observed: a later change of city leaves these
    /// bindings on the old tables until a new scope is installed.
    /// </summary>
    public void InstallBindings(IScopeBuilder scope)
    {
        var data = provider.GetCityData(progress.CurrentCityId.Value);
        scope.BindInstance(data).As<ICityData>();
        scope.BindInstance(data.BaseStatsData).As<IBaseStatsData>();
        scope.BindInstance(data.GarageItemData).As<IGarageItemData>();
        scope.BindInstance(data.LobbyItemData).As<ILobbyItemData>();
        scope.BindInstance(data.EquipmentItemData).As<IEquipmentItemData>();
        scope.BindInstance(data.KitchenItemData).As<IKitchenItemData>();
        scope.BindInstance(data.BathroomItemData).As<IBathroomItemData>();
        scope.BindInstance(data.WaitingRoomItemData).As<IWaitingRoomItemData>();
        scope.BindInstance(data.MedicalEquipmentItemData).As<IMedicalEquipmentItemData>();
        scope.BindInstance(data.MedicalGarageItemData).As<IMedicalGarageItemData>();
        scope.BindInstance(data.WaterStationItemData).As<IWaterStationItemData>();
        scope.BindInstance(data.StaffData).As<IStaffData>();
        scope.BindInstance(data.AreaData).As<IAreaData>();
        scope.BindInstance(data.AreaComplexData).As<IAreaComplexData>();
        scope.BindInstance(data.UpgradeablesCountData).As<ICityUpgradeablesCountData>();
    }
}
