using System.Reactive.Linq;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Items;

namespace Pyrelane.Game.FireStation.WaterStation.Refilling;

/// <summary>
/// One lane per refill-station item, made by the item itself; the tower is made with the first lane. A city without a
/// water station has no refill stations, and its pool (<see cref="WithoutLanes"/>) stays empty.
/// </summary>
public sealed class WaterRefillStationInteractionModelPool : IWaterRefillStationInteractionModelPool, IDisposable
{
    private readonly IFactory<WaterRefillStationInteractionModel>? _modelFactory;
    private readonly ReactiveDictionary<int, IWaterRefillStationInteractionModel> _modelsById = [];

    public WaterRefillStationInteractionModelPool(IFactory<WaterRefillStationInteractionModel> modelFactory) => _modelFactory = modelFactory;

    private WaterRefillStationInteractionModelPool()
    {
    }

    /// <summary>The pool of a city without a water station, which no item asks for a lane.</summary>
    public static WaterRefillStationInteractionModelPool WithoutLanes() => new();

    public IWaterRefillStationInteractionModel Create(int itemId, int index, ILevelModel levelModel)
    {
        if (_modelsById.ContainsKey(itemId))
            throw new ArgumentException($"Refill station {itemId} has a lane already", nameof(itemId));
        var lane = (_modelFactory ?? throw new InvalidOperationException($"Refill station {itemId} stands in a city without a water station"))
            .Create();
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
