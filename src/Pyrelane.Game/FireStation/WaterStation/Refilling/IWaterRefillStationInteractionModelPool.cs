using Pyrelane.Foundation.Promises;
using Pyrelane.Game.FireStation.Items;

namespace Pyrelane.Game.FireStation.WaterStation.Refilling;

/// <summary>The refill lanes by the id of their refill-station item.</summary>
public interface IWaterRefillStationInteractionModelPool
{
    /// <exception cref="ArgumentException">The item has a lane already.</exception>
    IWaterRefillStationInteractionModel Create(int itemId, int index, ILevelModel levelModel);

    /// <exception cref="KeyNotFoundException">The item has no lane.</exception>
    IWaterRefillStationInteractionModel GetByItemId(int itemId);

    /// <summary>The item's lane as soon as it exists.</summary>
    IPromise<IWaterRefillStationInteractionModel> GetByItemIdWhenAvailable(int itemId);
}
