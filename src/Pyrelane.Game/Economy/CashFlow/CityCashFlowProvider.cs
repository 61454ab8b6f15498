/*
 * Holds each station's figures under its station id, next to three water figures built once for
 * the city. The index starts empty: a station's figures add themselves as the last act of their
 * own construction, and code that needs them earlier waits for the add, as WhenFireStationAdded
 * does.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Game.Economy.CashFlow.Throughput;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>The city's index of station figures, and the water figures that all stations share.</summary>
public sealed class CityCashFlowProvider : ICityCashFlowProvider, IDisposable
{
    /// <summary>The water station's items and stats belong to this station.</summary>
    public const int K_waterStationFireStationId = 1;
    private readonly ReactiveDictionary<int, IFireStationCashFlowProvider> _stations = [];

    public CityCashFlowProvider(IDisposer disposer)
    {
        // The water figures receive this object before its constructor ends. The station index
        // already exists by then, since field initializers run first, but water properties
        // assigned further down are still null.
        WaterStationWaterThroughputProvider = new WaterStationWaterThroughputProvider(this, disposer);
        WaterStationVehicleThroughputProvider = new WaterStationVehicleThroughputProvider(this, disposer);
        WaterStationEfficiencyProvider = new WaterStationEfficiencyProvider(this, disposer);
    }

    public IReadOnlyReactiveDictionary<int, IFireStationCashFlowProvider> FireStationCashFlowProviders => _stations;

    public IWaterStationWaterThroughputProvider WaterStationWaterThroughputProvider { get; }

    public IWaterStationVehicleThroughputProvider WaterStationVehicleThroughputProvider { get; }

    public IWaterStationEfficiencyProvider WaterStationEfficiencyProvider { get; }

    public void AddFireStationCashFlowProvider(int fireStationId, IFireStationCashFlowProvider cashFlowProvider) =>
        _stations.Add(fireStationId, cashFlowProvider);

    public void Dispose() => _stations.Dispose();
}
