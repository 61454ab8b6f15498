/*
 * Adds the staff rates of the kitchen and the bathroom into the one limit that the resolution pool
 * scales against.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Economy.CashFlow.Throughput;

/// <summary>Staff per second both cooldown rooms together take.</summary>
public interface ICooldownRoomsThroughputProvider
{
    IReadOnlyReactiveProperty<double> StaffPerSecond { get; }
}

/// <summary>Both cooldown rooms together.</summary>
public sealed class CooldownRoomsThroughputProvider(IFireStationCashFlowProvider bundle, IDisposer disposer) : ICooldownRoomsThroughputProvider
{
    /// <summary>
    /// The bundle must already hold both room providers when this is built, because the initializer
    /// reads them at once. Rates of 0.2 and 0.1 give 0.3.
    /// </summary>
    public IReadOnlyReactiveProperty<double> StaffPerSecond { get; } = bundle.KitchenThroughputProvider.StaffPerSecond
        .CombineLatest(bundle.BathroomThroughputProvider.StaffPerSecond, static (k, b) => k + b)
        .ToReadOnlyReactiveProperty(0).AddTo(disposer);
}
