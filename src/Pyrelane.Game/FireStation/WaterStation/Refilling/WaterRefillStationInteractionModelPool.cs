using System.Reactive.Linq;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Items;

namespace Pyrelane.Game.FireStation.WaterStation.Refilling;

/// <summary>One lane per refill-station item, made by the item itself; the tower is made with the first lane.</summary>
public sealed class WaterRefillStationInteractionModelPool(IFactory<WaterRefillStationInteractionModel> modelFactory)
    : IWaterRefillStationInteractionModelPool, IDisposable
{
    private readonly ReactiveDictionary<int, IWaterRefillStationInteractionModel> _modelsById = [];

    public IWaterRefillStationInteractionModel Create(int itemId, int index, ILevelModel levelModel)
    {
        if (_modelsById.ContainsKey(itemId))
            throw new ArgumentException($"Refill station {itemId} has a lane already", nameof(itemId));
        var lane = modelFactory.Create();
        _modelsById.Add(itemId, lane);
        return lane;
    }

    public IWaterRefillStationInteractionModel GetByItemId(int itemId) =>
        _modelsById.TryGetValue(itemId, out var lane) ? lane : throw new KeyNotFoundException($"Refill station {itemId} has no lane");

    public IPromise<IWaterRefillStationInteractionModel> GetByItemIdWhenAvailable(int itemId) =>
        Promise.FirstToPromise(_modelsById.TryGetValue(itemId, out var lane)
            ? Observable.Return(lane)
            : _modelsById.ObserveAdd().Where(e => e.Key == itemId).Select(static e => e.Value));

    public void Dispose() => _modelsById.Dispose();
}
