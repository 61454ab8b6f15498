using Pyrelane.Game.FireStation.Persistence;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>Makes the items of one room from their saved records.</summary>
public interface IRoomItemFactory
{
    IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel);
}
