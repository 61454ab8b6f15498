using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.GameData.Cities;

/// <summary>
/// Binds the tables of the city the level opens, and each of their readers, into the level scope. The station table
/// is reached through <see cref="ICityData.FireStationData"/> only.
/// </summary>
public sealed class CityDataInstaller(ICityDataProvider provider, IProgressPersistence progress) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        var data = provider.GetCityData(progress.CurrentCityId.Value);
        scope.BindInstance(data).As<ICityData>();
        scope.BindInstance(data.BaseStatsData);
        scope.BindInstance(data.GarageItemData);
        scope.BindInstance(data.LobbyItemData);
        scope.BindInstance(data.EquipmentItemData);
        scope.BindInstance(data.KitchenItemData);
        scope.BindInstance(data.BathroomItemData);
        scope.BindInstance(data.WaitingRoomItemData);
        scope.BindInstance(data.MedicalEquipmentItemData);
        scope.BindInstance(data.MedicalGarageItemData);
        scope.BindInstance(data.WaterStationItemData);
        scope.BindInstance(data.StaffData);
        scope.BindInstance(data.AreaData);
        scope.BindInstance(data.AreaComplexData);
        scope.BindInstance(data.UpgradeablesCountData);
    }
}
