using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>What the city's water station can supply, from station 1's water-station stats.</summary>
public interface IWaterStationWaterThroughputProvider
{
    IReadOnlyReactiveProperty<double> ProductionPerSecond { get; }

    IReadOnlyReactiveProperty<double> UsagePerSecond { get; }

    /// <summary>Fire trucks per second the station can fill.</summary>
    IReadOnlyReactiveProperty<double> FinalEmergencyVehiclesPerSecond { get; }
}

/// <summary>Fire missions per second all stations of the city can run.</summary>
public interface IWaterStationVehicleThroughputProvider
{
    IReadOnlyReactiveProperty<double> EmergencyVehiclesPerSecond { get; }
}

/// <summary>The share of the city's fire missions the water supply can serve.</summary>
public interface IWaterStationEfficiencyProvider
{
    IReadOnlyReactiveProperty<double> ResolutionEfficiency { get; }

    IReadOnlyReactiveProperty<bool> IsCityBottleneck { get; }
}

/// <summary>Each filling slot takes the smaller of its share of the production and the fill velocity.</summary>
public sealed class WaterStationWaterThroughputProvider : IWaterStationWaterThroughputProvider
{
    public WaterStationWaterThroughputProvider(ICityCashFlowProvider city, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(city);
        var stats = city.WhenFireStationAdded(CityCashFlowProvider.K_waterStationFireStationId)
            .Select(static first =>
            {
                IObservable<double> Value(StatType stat) =>
                    first.StatsValueProvider.GetStatValueObservable(stat, AreaType.WaterStationPlatform);
                return Value(StatType.WaterProductionVelocity).CombineLatest(
                    Value(StatType.WaterTruckFillVelocity), Value(StatType.WaterTruckFillSlotsAmount), Value(StatType.WaterTruckStorage),
                    Stats.Create);
            })
            .Switch()
            .Publish()
            .RefCount();
        ProductionPerSecond = stats.Select(static s => s.WaterProductionVelocity).ToReadOnlyReactiveProperty(0).AddTo(disposer);
        UsagePerSecond = stats.Select(static s => s.WaterTruckFillVelocity * s.SlotAmount).ToReadOnlyReactiveProperty(0).AddTo(disposer);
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

/// <summary>
/// The demand is the final fire throughput of every station, not the bottleneck, so that the efficiency never depends
/// on itself.
/// </summary>
public sealed class WaterStationVehicleThroughputProvider : IWaterStationVehicleThroughputProvider
{
    public WaterStationVehicleThroughputProvider(ICityCashFlowProvider city, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(city);
        var stations = city.FireStationCashFlowProviders;
        EmergencyVehiclesPerSecond = stations.ObserveCountChanged(true)
            .Select(_ => stations.Count == 0
                ? Observable.Return(0.0)
                : stations.Values.Select(static s => (IObservable<double>)s.ResolutionThroughputProviderPool.FinalThroughput[IncidentType.Fire])
                    .CombineLatest().Select(static values => values.Sum()))
            .Switch()
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> EmergencyVehiclesPerSecond { get; }
}

/// <summary>Supply over demand, at most 1; without demand or without any supply the water limits nothing.</summary>
public sealed class WaterStationEfficiencyProvider : IWaterStationEfficiencyProvider
{
    public WaterStationEfficiencyProvider(ICityCashFlowProvider city, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(city);
        ResolutionEfficiency = city.WaterStationWaterThroughputProvider.FinalEmergencyVehiclesPerSecond
            .CombineLatest(city.WaterStationVehicleThroughputProvider.EmergencyVehiclesPerSecond,
                static (supply, demand) => demand == 0 || supply == 0 ? 1 : Math.Min(supply / demand, 1))
            .ToReadOnlyReactiveProperty(1).AddTo(disposer);
        IsCityBottleneck = ResolutionEfficiency.Select(static e => e < 1).ToReadOnlyReactiveProperty(false).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> ResolutionEfficiency { get; }

    public IReadOnlyReactiveProperty<bool> IsCityBottleneck { get; }
}
