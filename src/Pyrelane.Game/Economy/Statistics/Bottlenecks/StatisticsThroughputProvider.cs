/*
 * Supplies station and city rates to the bottleneck tree as reactive values. A request names a
 * source; the switch finds its per-second stream, and the tail of the method scales it to per
 * minute and ties the result to the layout's lifecycle. Water supply efficiency takes its own path
 * because it is a ratio, not a rate. Garage and equipment figures come from the station's
 * resolution pool through one shared helper.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.Economy.CashFlow.Throughput;
using Pyrelane.Game.Operations;

namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>The station and city figures the bottleneck tree reads, per minute (the water supply as a fraction).</summary>
public interface IStatisticsThroughputProvider
{
    IReadOnlyReactiveProperty<double> GetThroughputBySourceType(ThroughputCalculateSourceType source);
}

/// <summary>Derives each figure anew for one laid-out station; everything it makes ends with the layout.</summary>
public sealed class StatisticsThroughputProvider(IFireStationCashFlowProvider station, ICustomLifecycle lifecycle)
    : IStatisticsThroughputProvider
{
    /// <summary>
    /// Each call makes a new property owned by the lifecycle, so two requests for the same source
    /// give two separate subscriptions.
    /// </summary>
    public IReadOnlyReactiveProperty<double> GetThroughputBySourceType(ThroughputCalculateSourceType source)
    {
        var pool = station.ResolutionThroughputProviderPool;
        var water = station.CityCashFlowProvider;
        // Null marks a source without a per-second rate: None, an undefined value, or the
        // efficiency source handled below.
        IObservable<double>? perSecond = source switch
        {
            ThroughputCalculateSourceType.LobbyIncidentsPerMinute => station.LobbyIncidentsPerSecondProvider.IncidentsPerSecond,
            ThroughputCalculateSourceType.KitchenIncidentsPerMinute => station.KitchenThroughputProvider.AverageIncidentsPerSecond,
            ThroughputCalculateSourceType.BathroomIncidentsPerMinute => station.BathroomThroughputProvider.AverageIncidentsPerSecond,
            ThroughputCalculateSourceType.GarageIncidentsPerMinute => Raw(pool, IncidentType.Fire, ThroughputSourceType.Garage),
            ThroughputCalculateSourceType.EquipmentIncidentsPerMinute => Raw(pool, IncidentType.Fire, ThroughputSourceType.Equipment),
            ThroughputCalculateSourceType.MedicalGarageIncidentsPerMinute => Raw(pool, IncidentType.Medical, ThroughputSourceType.Garage),
            ThroughputCalculateSourceType.MedicalEquipmentIncidentsPerMinute =>
                Raw(pool, IncidentType.Medical, ThroughputSourceType.Equipment),
            ThroughputCalculateSourceType.WaterStationProductionPerMinute => water.WaterStationWaterThroughputProvider.ProductionPerSecond,
            ThroughputCalculateSourceType.WaterStationUsagePerMinute => water.WaterStationWaterThroughputProvider.UsagePerSecond,
            _ => null,
        };
        // Must come before the null test, which would otherwise turn the efficiency into a
        // constant 0.
        if (source == ThroughputCalculateSourceType.WaterStationEfficiencyPercent)
            return water.WaterStationEfficiencyProvider.ResolutionEfficiency.ToReadOnlyReactiveProperty().AddTo(lifecycle);
        // A rate of 0.5 per second becomes 30 per minute; a source without a rate reads as a
        // steady 0.
        return perSecond is null
            ? new ReactiveProperty<double>(0).AddTo(lifecycle)
            : perSecond.Select(static v => v * 60).ToReadOnlyReactiveProperty().AddTo(lifecycle);
    }

    private static IReadOnlyReactiveProperty<double> Raw(IResolutionThroughputProviderPool pool, IncidentType type, ThroughputSourceType source) =>
        pool.RawThroughputProviders[type].ThroughputSources[source].IncidentsPerSecond;
}
