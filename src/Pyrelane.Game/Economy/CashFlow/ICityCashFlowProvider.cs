using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Game.Economy.CashFlow.Throughput;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>The cash-flow figures of every station of the loaded city, and the city-wide water-station figures.</summary>
public interface ICityCashFlowProvider
{
    IReadOnlyReactiveDictionary<int, IFireStationCashFlowProvider> FireStationCashFlowProviders { get; }

    IWaterStationWaterThroughputProvider WaterStationWaterThroughputProvider { get; }

    IWaterStationVehicleThroughputProvider WaterStationVehicleThroughputProvider { get; }

    IWaterStationEfficiencyProvider WaterStationEfficiencyProvider { get; }

    /// <exception cref="ArgumentException">The station has figures already.</exception>
    void AddFireStationCashFlowProvider(int fireStationId, IFireStationCashFlowProvider cashFlowProvider);
}
