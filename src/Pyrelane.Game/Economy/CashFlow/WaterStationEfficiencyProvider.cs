using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>The share of the city's fire missions the water supply can serve.</summary>
public interface IWaterStationEfficiencyProvider
{
    IReadOnlyReactiveProperty<double> ResolutionEfficiency { get; }

    IReadOnlyReactiveProperty<bool> IsCityBottleneck { get; }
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
