using Pyrelane.Game.FireStation.Persistence;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>Makes the item of an area from its saved record, picking the room's item class.</summary>
public interface IUpgradeableItemFactory
{
    IUpgradeableItem Create(IFireStationModel fireStationModel, AreaType areaType, IUpgradeableItemPersistence persistence);
}
