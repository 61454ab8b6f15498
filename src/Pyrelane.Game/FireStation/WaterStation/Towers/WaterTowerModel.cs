using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.WaterStation.Towers;

/// <summary>
/// The tower makes water on every scaled frame and shares what it holds equally among the lanes drawing, each taking
/// at most its share. Water beyond the capacity is lost; a locked tower makes nothing and holds nothing.
/// </summary>
public sealed class WaterTowerModel : IWaterTowerModel
{
    public const int K_fireStationContainingWaterStationId = 1;
    private readonly IWaterStationPersistence _waterStationPersistence;
    private readonly IReadOnlyReactiveProperty<double> _waterProductionVelocity;
    private readonly List<IWaterTowerFillable> _activeFillStations = [];
    private readonly List<IWaterTowerFillable> _enumerableActiveFillStations = [];

    public WaterTowerModel(
        IWaterStationPersistence persistence,
        IWaterTowerUnlockModel unlock,
        IFireStationStatsModelPool stats,
        IDispatcher dispatcher,
        IFrameTime frameTime,
        IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(persistence);
        _waterStationPersistence = persistence;
        var station = stats.GetStatsModel(K_fireStationContainingWaterStationId);
        _waterProductionVelocity = unlock.IsUnlocked
            .CombineLatest(station.GetStat(StatType.WaterProductionVelocity).CurrentValue, static (on, v) => on ? v : 0)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        WaterCapacity = _waterProductionVelocity
            .CombineLatest(station.GetStat(StatType.WaterStorageCapacityInProductionSeconds).CurrentValue, static (v, s) => v * s)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        dispatcher.EveryUpdate.Subscribe(_ => Update((float)frameTime.DeltaTime)).AddTo(disposer);
    }

    public IReactiveProperty<double> WaterStorage => _waterStationPersistence.WaterStorage;

    public IReadOnlyReactiveProperty<double> WaterCapacity { get; }

    public void RequestWater(IWaterTowerFillable fillable) => _activeFillStations.Add(fillable);

    public void CancelWater(IWaterTowerFillable fillable) => _activeFillStations.Remove(fillable);

    /// <summary>A lane may stop drawing while it is served, so the lanes are walked in a copy.</summary>
    public void Update(float deltaTime)
    {
        var stored = WaterStorage.Value + (_waterProductionVelocity.Value * deltaTime);
        var share = stored / _activeFillStations.Count;
        _enumerableActiveFillStations.Clear();
        _enumerableActiveFillStations.AddRange(_activeFillStations);
        foreach (var lane in _enumerableActiveFillStations)
            stored -= lane.OnFillWater(share, deltaTime);
        WaterStorage.Value = Math.Min(stored, WaterCapacity.Value);
    }
}
