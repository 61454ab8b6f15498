using Pyrelane.Game.FireStation.Persistence;

namespace Pyrelane.Game.FireStation.Items.Rooms;

/// <summary>Makes the items of one room from their saved records.</summary>
public interface IRoomItemFactory
{
    /// <summary>The room whose items it makes.</summary>
    AreaType AreaType { get; }

    IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel);
}
