using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.Operations.Driving.Queueing;

namespace Pyrelane.Game.FireStation.WaterStation.Refilling;

/// <summary>
/// A lane's gate opens when the filled truck at the head of its lane starts leaving, and closes when the lane empties
/// or a new head, still entering, moves up. Gate n watches the n-th lane made, as soon as its own lane exists.
/// </summary>
public sealed partial class WaterStationLaneGateModel : IWaterStationLaneGateModel
{
    private readonly ReactiveProperty<bool> _isGateOpen = new(false);
    private readonly ReactiveProperty<bool> _isLaneFree = new(false);

    public WaterStationLaneGateModel(
        int laneNumber, IUpgradeableItem refillStationItem, IWaterStationDriveThroughModel driveThrough, IMVPLogger logger,
        IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(refillStationItem);
        ArgumentNullException.ThrowIfNull(driveThrough);
        LaneNumber = laneNumber;
        RefillStationItemId = refillStationItem.ItemId;
        IsVisible = refillStationItem.LevelModel.Unlocked;
        var lanes = driveThrough.DriveThroughQueuesByRefillStationItemId;
        var ownLane = lanes.ContainsKey(RefillStationItemId)
            ? Observable.Return(RefillStationItemId)
            : lanes.ObserveAdd().Select(static e => e.Key).Where(id => id == RefillStationItemId);
        ownLane.Take(1).Subscribe(_ =>
        {
            if (laneNumber < 1 || laneNumber > driveThrough.DriveThroughQueues.Count)
            {
                logger.Error($"Lane gate {laneNumber} of refill station {RefillStationItemId} has no lane to watch");
                return;
            }

            Watch(driveThrough.DriveThroughQueues[laneNumber - 1], disposer);
        }).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsVisible { get; }

    public IReadOnlyReactiveProperty<bool> IsGateOpen => _isGateOpen;

    public IReadOnlyReactiveProperty<bool> IsLaneFree => _isLaneFree;

    public int RefillStationItemId { get; }

    public int LaneNumber { get; }

    private void Watch(IDriveThroughQueue lane, IDisposer disposer)
    {
        var counts = lane.Queue.ObserveCountChanged(true);
        counts.Subscribe(c => _isLaneFree.Value = c == 0).AddTo(disposer);
        _isLaneFree.Where(static free => free).Subscribe(_ => _isGateOpen.Value = false).AddTo(disposer);
        var headState = new SerialDisposable().AddTo(disposer);
        IDriveThroughVehicleModel? lastHead = null;
        counts.Where(static c => c > 0).Subscribe(_ =>
        {
            var head = lane.Queue.Peek();
            if (ReferenceEquals(head, lastHead))
                return;
            lastHead = head;
            headState.Disposable = head.DriveThroughState.Subscribe(s => _isGateOpen.Value = s == DriveThroughState.Leaving);
        }).AddTo(disposer);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IWaterStationDriveThroughModel driveThrough, IMVPLogger logger, IDisposer disposer) : IFactory
    {
        public IWaterStationLaneGateModel Create(int laneNumber, IUpgradeableItem refillStationItem) =>
            new WaterStationLaneGateModel(laneNumber, refillStationItem, driveThrough, logger, disposer);
    }
}

/// <summary>One lane's gate: shown once its refill station is bought, open while the filled truck at its head leaves.</summary>
public interface IWaterStationLaneGateModel
{
    IReadOnlyReactiveProperty<bool> IsVisible { get; }

    IReadOnlyReactiveProperty<bool> IsGateOpen { get; }

    IReadOnlyReactiveProperty<bool> IsLaneFree { get; }

    int RefillStationItemId { get; }

    /// <summary>From 1: the gate's lane among the lanes in creation order.</summary>
    int LaneNumber { get; }
}

/// <summary>Makes the gate of a lane.</summary>
public sealed partial class WaterStationLaneGateModel
{
    /// <summary>Makes the gate of the lane with that number, over its refill-station item.</summary>
    public interface IFactory
    {
        IWaterStationLaneGateModel Create(int laneNumber, IUpgradeableItem refillStationItem);
    }
}
