using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Operations;

namespace Pyrelane.Game.Economy.CashFlow.Throughput;

/// <summary>Fire missions per second all stations of the city can run.</summary>
public interface IWaterStationVehicleThroughputProvider
{
    IReadOnlyReactiveProperty<double> EmergencyVehiclesPerSecond { get; }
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
