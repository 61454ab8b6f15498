using Pyrelane.Foundation.Logging;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>Picks the item class of each room.</summary>
public sealed class UpgradeableItemFactory(
    LobbyItemModel.IFactory lobby,
    EquipmentRoomItemModel.IFactory equipment,
    GarageItemModel.IFactory garage,
    KitchenItemModel.IFactory kitchen,
    BathroomItemModel.IFactory bathroom,
    WaitingRoomItemModel.IFactory waiting,
    MedicalEquipmentRoomItemModel.IFactory medicalEquipment,
    MedicalGarageItemModel.IFactory medicalGarage,
    WaterStationItemModel.IFactory waterStation) : IUpgradeableItemFactory
{
    public IUpgradeableItem Create(IFireStationModel fireStationModel, AreaType areaType, IUpgradeableItemPersistence persistence) =>
        areaType switch
        {
            AreaType.Lobby => lobby.Create(persistence, fireStationModel),
            AreaType.Equipment => equipment.Create(persistence, fireStationModel),
            AreaType.Garage => garage.Create(persistence, fireStationModel),
            AreaType.Kitchen => kitchen.Create(persistence, fireStationModel),
            AreaType.Bathroom => bathroom.Create(persistence, fireStationModel),
            AreaType.Waiting => waiting.Create(persistence, fireStationModel),
            AreaType.MedicalEquipment => medicalEquipment.Create(persistence, fireStationModel),
            AreaType.MedicalGarage => medicalGarage.Create(persistence, fireStationModel),
            AreaType.WaterStationPlatform => waterStation.Create(persistence, fireStationModel),
            _ => throw new ArgumentOutOfRangeException(nameof(areaType), areaType, "No item class for this area"),
        };
}

/// <summary>
/// The items of every area of the station's record, each area's in table order. A table item without a saved record is
/// logged and left out; the record is completed when it is opened, so that only happens with inconsistent data.
/// </summary>
public sealed partial class UpgradeableItemPool : IUpgradeableItemPool
{
    private readonly Dictionary<AreaType, Dictionary<int, IUpgradeableItem>> _items = [];

    public UpgradeableItemPool(
        IFireStationModel fireStationModel,
        IFireStationPersistence persistence,
        ICityData cityData,
        IUpgradeableItemFactory factory,
        IMVPLogger logger)
    {
        ArgumentNullException.ThrowIfNull(persistence);
        foreach (var areaType in persistence.Areas.Keys)
        {
            var items = _items[areaType] = [];
            foreach (var id in cityData.GetItemData(areaType).GetItemIds(persistence.FireStationId))
            {
                if (items.ContainsKey(id))
                    continue;
                var saved = persistence.GetItemPersistence(areaType, id).FirstOrDefault();
                if (saved is null)
                    logger.Error("Item with ID " + id + " could not be found in item persistence");
                else
                    items[id] = factory.Create(fireStationModel, areaType, saved);
            }
        }
    }

    public IEnumerable<IUpgradeableItem> GetUpgradeableItems(AreaType areaType) =>
        _items.TryGetValue(areaType, out var items) ? items.Values : [];

    public IEnumerable<IUpgradeableItem> GetAllUpgradeableItems() => _items.Values.SelectMany(static items => items.Values);

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, IUpgradeableItemFactory factory, IMVPLogger logger) : IFactory
    {
        public IUpgradeableItemPool Create(IFireStationModel fireStationModel, IFireStationPersistence persistence) =>
            new UpgradeableItemPool(fireStationModel, persistence, cityData, factory, logger);
    }
}
