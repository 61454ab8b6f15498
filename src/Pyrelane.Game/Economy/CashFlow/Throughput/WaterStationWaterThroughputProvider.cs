/*
 * Derives the water supply of the city as three live figures: production, usage at full filling
 * speed, and fire trucks filled per second. The constructor waits for the water-station fire
 * station, combines four of its stats into one snapshot and projects each figure from it. The
 * figures start at 0 and follow later stat changes until the disposer ends them.
 * WaterStationEfficiencyProvider divides the truck figure by the city's fire demand.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Economy.CashFlow.Throughput;

/// <summary>What the city's water station can supply, from station 1's water-station stats.</summary>
public interface IWaterStationWaterThroughputProvider
{
    IReadOnlyReactiveProperty<double> ProductionPerSecond { get; }

    IReadOnlyReactiveProperty<double> UsagePerSecond { get; }

    /// <summary>Fire trucks per second the station can fill.</summary>
    IReadOnlyReactiveProperty<double> FinalEmergencyVehiclesPerSecond { get; }
}

/// <summary>Each filling slot takes the smaller of its share of the production and the fill velocity.</summary>
public sealed class WaterStationWaterThroughputProvider : IWaterStationWaterThroughputProvider
{
    public WaterStationWaterThroughputProvider(ICityCashFlowProvider city, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(city);
        // Switch follows only the latest station delivered, and Publish with RefCount lets the
        // three properties below share one upstream subscription.
        var stats = city.WhenFireStationAdded(CityCashFlowProvider.K_waterStationFireStationId)
            .Select(static first =>
            {
                IObservable<double> Value(StatType stat) =>
                    first.StatsValueProvider.GetStatValueObservable(stat, AreaType.WaterStationPlatform);
                // Emits once all four stats have a value, then on every change. The order must
                // match the parameters of Create: all are doubles, so a swap would still compile.
                return Value(StatType.WaterProductionVelocity).CombineLatest(
                    Value(StatType.WaterTruckFillVelocity), Value(StatType.WaterTruckFillSlotsAmount), Value(StatType.WaterTruckStorage),
                    Stats.Create);
            })
            .Switch()
            .Publish()
            .RefCount();
        ProductionPerSecond = stats.Select(static s => s.WaterProductionVelocity).ToReadOnlyReactiveProperty(0).AddTo(disposer);
        // What all slots draw at full fill velocity, not capped by production, so it can exceed
        // ProductionPerSecond.
        UsagePerSecond = stats.Select(static s => s.WaterTruckFillVelocity * s.SlotAmount).ToReadOnlyReactiveProperty(0).AddTo(disposer);
        // With production 100, 4 slots, fill velocity 30 and storage 50, each slot gets min(25,
        // 30) = 25, so 4 * 25 / 50 = 2 trucks per second. Zero slots or storage yields 0 instead
        // of a division by zero, and the efficiency provider treats 0 as no limit.
        FinalEmergencyVehiclesPerSecond = stats.Select(static s => s.SlotAmount == 0 || s.WaterTruckStorage == 0
                ? 0
                : s.SlotAmount * Math.Min(s.WaterProductionVelocity / s.SlotAmount, s.WaterTruckFillVelocity) / s.WaterTruckStorage)
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> ProductionPerSecond { get; }

    public IReadOnlyReactiveProperty<double> UsagePerSecond { get; }

    public IReadOnlyReactiveProperty<double> FinalEmergencyVehiclesPerSecond { get; }

    /// <summary>Station 1's water-station stats at one moment.</summary>
    public sealed record Stats(double WaterProductionVelocity, double WaterTruckFillVelocity, double SlotAmount, double WaterTruckStorage)
    {
        public static Stats Create(double waterProductionVelocity, double waterTruckFillVelocity, double slotAmount, double waterTruckStorage) =>
            new(waterProductionVelocity, waterTruckFillVelocity, slotAmount, waterTruckStorage);
    }
}
