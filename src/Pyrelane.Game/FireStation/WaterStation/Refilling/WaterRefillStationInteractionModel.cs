/*
 * Runs one refill as a cycle between this lane and the tower. StartRefill fires a subject whose
 * handler marks the lane busy, registers it with the tower and hands EndRefill to the custom
 * lifecycle. From then on the tower calls OnFillWater on its updates, which adds to the tank and
 * moves the progress. A full tank and a cancel both end by resetting that lifecycle, so EndRefill
 * is the one place where the lane leaves the tower and its state returns to zero.
 */
using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.WaterStation.Towers;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.WaterStation.Refilling;

/// <summary>
/// One lane: a refill draws from the tower until the truck's tank is full, then ends at once, before anyone else hears
/// of the full tank. A truck that gives up its trip ends its refill early, without the full tank being announced.
/// </summary>
public sealed class WaterRefillStationInteractionModel : IWaterRefillStationInteractionModel, IWaterTowerFillable
{
    /// <summary>
    /// A tank this close to its size counts as full, so rounding in the summed doubles can't hold a
    /// refill open: a tank of 100 completes at 99.9995.
    /// </summary>
    private const double FullTolerance = 0.001;
    private readonly IWaterTowerModel _waterTowerModel;
    private readonly ICustomLifecycle _customLifecycle;
    private readonly IMVPLogger _logger;
    private readonly Subject<Unit> _startRefill;
    private readonly IStat _waterTruckFillVelocityStat;
    private readonly IStat _waterTruckStorageStat;
    private readonly ReactiveProperty<bool> _isRefilling = new(false);
    private readonly ReactiveProperty<float> _refillProgress = new(0);
    private readonly Subject<Unit> _onRefillComplete;
    private readonly ReactiveProperty<double> _fillAmount = new(0);

    public WaterRefillStationInteractionModel(
        IWaterTowerModel tower, IFireStationStatsModelPool stats, ICustomLifecycleFactory lifecycles, IMVPLogger logger, IDisposer disposer)
    {
        _waterTowerModel = tower;
        _logger = logger;
        _customLifecycle = lifecycles.Create(disposer);
        var station = stats.GetStatsModel(WaterTowerModel.K_fireStationContainingWaterStationId);
        _waterTruckFillVelocityStat = station.GetStat(StatType.WaterTruckFillVelocity);
        _waterTruckStorageStat = station.GetStat(StatType.WaterTruckStorage);
        _startRefill = new Subject<Unit>().AddTo(disposer);
        _onRefillComplete = new Subject<Unit>().AddTo(disposer);
        // Subscribed here, ahead of outside listeners, so they find the lane idle and may call
        // StartRefill from their handler.
        _onRefillComplete.Subscribe(_ => _customLifecycle.Reset()).AddTo(disposer);
        _startRefill.Subscribe(_ =>
        {
            _isRefilling.Value = true;
            _waterTowerModel.RequestWater(this);
            _customLifecycle.OnDisposal(EndRefill);
        }).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsRefilling => _isRefilling;

    public IReadOnlyReactiveProperty<float> RefillProgress => _refillProgress;

    public IObservable<Unit> OnRefillComplete => _onRefillComplete;

    /// <summary>Water in the tank being filled.</summary>
    public IReadOnlyReactiveProperty<double> FillAmount => _fillAmount;

    public void StartRefill()
    {
        // A second request would put this lane in the tower's list twice, and it would then draw
        // two shares per update.
        if (_isRefilling.Value)
        {
            _logger.Error("Cannot begin refilling; station already in use");
            return;
        }

        _startRefill.OnNext(Unit.Default);
    }

    public void CancelRefill()
    {
        // The water already in the tank goes back to no one: the next truck starts from empty.
        if (_isRefilling.Value)
            _customLifecycle.Reset();
    }

    public double OnFillWater(double maxShareOfWater, float deltaTime)
    {
        var tank = _waterTruckStorageStat.CurrentValue.Value;
        // The smallest of the tower's share, the fill speed over this frame and the room left.
        // With a share of 5, a speed of 20 over 0.1 s and 9.5 of 10 filled, it takes min(5, 2,
        // 0.5) = 0.5.
        var take = Math.Min(maxShareOfWater, Math.Min(_waterTruckFillVelocityStat.CurrentValue.Value * deltaTime, tank - _fillAmount.Value));
        _fillAmount.Value += take;
        _refillProgress.Value = (float)(_fillAmount.Value / tank);
        if (_fillAmount.Value + FullTolerance >= tank)
            _onRefillComplete.OnNext(Unit.Default);
        // Completion has already set the fill amount back to 0, so the tower must subtract this
        // local value from its storage.
        return take;
    }

    private void EndRefill()
    {
        _waterTowerModel.CancelWater(this);
        _isRefilling.Value = false;
        _refillProgress.Value = 0;
        _fillAmount.Value = 0;
    }
}
