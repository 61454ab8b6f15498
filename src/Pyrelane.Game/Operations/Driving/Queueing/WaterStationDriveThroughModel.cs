/*
 * Builds the water station's front line once and adds a lane for each unlocked refill station, at
 * construction and later. Each lane is stored twice, in creation order and by item id, and both
 * collections hold the same queue object. Lanes are only added here, never removed.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.Operations.Driving.DrivingPaths;

namespace Pyrelane.Game.Operations.Driving.Queueing;

/// <summary>The water station's lines: the one in front, and one lane per refill station bought, made as they open.</summary>
public sealed class WaterStationDriveThroughModel : IWaterStationDriveThroughModel
{
    private readonly ReactiveCollection<IDriveThroughQueue> _lanes;
    private readonly ReactiveDictionary<int, IDriveThroughQueue> _lanesByItem;
    /// <summary>
    /// Counts the lanes made so far and so picks the next lane's path key.
    /// </summary>
    private int _currentQueueIndex;

    public WaterStationDriveThroughModel(IWaterStationModel waterStation, WaterStationLineLengths lengths, IDisposer disposer)
    {
        PreQueue = new DriveThroughQueue(DrivingPathKey.WaterStationPreQueue, lengths.PreQueueLength);
        _lanes = new ReactiveCollection<IDriveThroughQueue>().AddTo(disposer);
        _lanesByItem = new ReactiveDictionary<int, IDriveThroughQueue>().AddTo(disposer);
        // ObserveAdd reports only later additions, so lanes already unlocked are added here first.
        foreach (var item in waterStation.UnlockedLanes.ToList())
            AddLane(item, lengths);
        waterStation.UnlockedLanes.ObserveAdd().Subscribe(e => AddLane(e.Value, lengths)).AddTo(disposer);
    }

    public IDriveThroughQueue PreQueue { get; }

    public IReadOnlyReactiveCollection<IDriveThroughQueue> DriveThroughQueues => _lanes;

    public IReadOnlyReactiveDictionary<int, IDriveThroughQueue> DriveThroughQueuesByRefillStationItemId => _lanesByItem;

    private void AddLane(IUpgradeableItem refillStation, WaterStationLineLengths lengths)
    {
        // The first lane gets WaterStationDriveThroughQueue1 + 0 and the third gets + 2, so the
        // enum's lane keys must stay consecutive.
        var lane = new DriveThroughQueue(DrivingPathKey.WaterStationDriveThroughQueue1 + _currentQueueIndex++,
            lengths.DriveThroughQueueLength);
        _lanes.Add(lane);
        _lanesByItem.Add(refillStation.ItemId, lane);
    }
}
