using Pyrelane.Game.FireStation.Persistence;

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
