using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation.Areas;
using Pyrelane.Game.FireStation.Bubbles;
using Pyrelane.Game.FireStation.Complexes;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Items.Rooms;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.FireStation.Progress;
using Pyrelane.Game.FireStation.Unlock;

namespace Pyrelane.Game.FireStation;

/// <summary>
/// For the level scope: the live records of the stations, and the factories of every station part of this feature.
/// The operations' parts and the economy's figures come from their own installers. The stations follow the standard
/// settings. The city model builds its stations through this feature, over the loaded city's record completed by the
/// stations its tables added, or over the record given.
/// </summary>
[Requires(typeof(CityCollectionSavegame))]
public sealed class FireStationInstaller(CitySavegame? city = null) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<FireStationSavegameFactory>().AsInterfaces();
        scope.Bind<UpgradeableItemSavegameFactory>().AsInterfaces();
        scope.Bind<AreaPersistence.Factory>().AsInterfaces();
        scope.Bind<AreaComplexPersistence.Factory>().AsInterfaces();
        scope.Bind<FireStationPersistence.Factory>().AsInterfaces();
        scope.Bind<FireStationPersistencePool>().AsInterfaces();
        scope.Bind<StandardFireStationConfig>().AsInterfaces();

        scope.Bind<CustomLifecycleFactory>().AsInterfaces();
        scope.Bind<UnlockTimeSkipCostProvider>().AsInterfaces();
        scope.Bind<UnlockServices>().AsSelf();
        scope.Bind<FireStationUnlockModel.Factory>().AsInterfaces();
        scope.Bind<FireStationBubbleModel.Factory>().AsInterfaces();
        scope.Bind<AreaComplexModel.Factory>().AsInterfaces();
        scope.Bind<AreaComplexModelPool.Factory>().AsInterfaces();
        scope.Bind<AreaModel.Factory>().AsInterfaces();
        scope.Bind<AreaModelPool.Factory>().AsInterfaces();

        scope.Bind<LevelModel.Factory>().AsInterfaces();
        scope.Bind<ItemUpgradeServices>().AsSelf();
        scope.Bind<ItemUpgradeModel.Factory>().AsInterfaces();
        scope.Bind<ItemServices>().AsSelf();
        scope.Bind<LobbyItemModel.Factory>().AsInterfaces();
        scope.Bind<EquipmentRoomItemModel.Factory>().AsInterfaces();
        scope.Bind<GarageItemModel.Factory>().AsInterfaces();
        scope.Bind<KitchenItemModel.Factory>().AsInterfaces();
        scope.Bind<BathroomItemModel.Factory>().AsInterfaces();
        scope.Bind<WaitingRoomItemModel.Factory>().AsInterfaces();
        scope.Bind<MedicalEquipmentRoomItemModel.Factory>().AsInterfaces();
        scope.Bind<MedicalGarageItemModel.Factory>().AsInterfaces();
        scope.Bind<WaterStationItemModel.Factory>().AsInterfaces();
        scope.Bind<UpgradeableItemFactory>().AsInterfaces();
        scope.Bind<UpgradeableItemPool.Factory>().AsInterfaces();
        scope.Bind<FireStationAreaProgressProvider.Factory>().AsInterfaces();
        scope.Bind<AreaUpgradesCountModel>().AsInterfaces();

        scope.Bind<FireStationParts>().AsSelf();
        scope.Bind<FireStationModels>().AsInterfacesAndSelf();
        scope.Bind<FireStationModel.Factory>().AsInterfaces();
        if (city is null)
            scope.BindMethod(CityStationRecords.Complete);
        else
            scope.BindInstance(city);
        scope.Bind<CityFireStationModelFactory>().AsInterfaces();
    }
}
