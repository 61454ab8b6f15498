/*
 * Works out how fast one cooldown room frees its seats, first in staff and then in calls. One
 * class serves both rooms: the static factories pick the area and its two stats, and the
 * constructor combines them the same way for either. Both rates are live properties tied to the
 * disposer, and the second is derived from the first, so a change of seats or sitting time reaches
 * both.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Economy.CashFlow.Throughput;

/// <summary>A cooldown room: staff per second, and calls per second at the average crew size.</summary>
public interface ICooldownRoomThroughputProvider
{
    IReadOnlyReactiveProperty<double> StaffPerSecond { get; }

    IReadOnlyReactiveProperty<double> AverageIncidentsPerSecond { get; }
}

/// <summary>Seats over the time a crew member sits, for one cooldown room.</summary>
public sealed class CooldownRoomThroughputProvider : IKitchenThroughputProvider, IBathroomThroughputProvider
{
    public CooldownRoomThroughputProvider(
        IFireStationCashFlowProvider bundle, AreaType area, StatType slots, StatType duration, IIncidentsConfig config, IDisposer disposer)
    {
        var values = bundle.StatsValueProvider;
        // Each seat passes one member per sitting, so 6 seats at 30 seconds give 0.2 staff per
        // second.
        StaffPerSecond = values.GetStatValueObservable(slots, area)
            .CombineLatest(values.GetStatValueObservable(duration, area), static (s, d) => s / d)
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
        // Read once here, so the divisor stays fixed for the life of the provider. At an average
        // crew of 4, 0.2 staff per second become 0.05 calls per second.
        var crew = config.GetAverageStaffPerVehicle();
        AverageIncidentsPerSecond = StaffPerSecond.Select(s => s / crew).ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> StaffPerSecond { get; }

    public IReadOnlyReactiveProperty<double> AverageIncidentsPerSecond { get; }

    public static CooldownRoomThroughputProvider Kitchen(IFireStationCashFlowProvider bundle, IIncidentsConfig config, IDisposer disposer) =>
        new(bundle, AreaType.Kitchen, StatType.KitchenTableSlotsAmount, StatType.KitchenDuration, config, disposer);

    public static CooldownRoomThroughputProvider Bathroom(IFireStationCashFlowProvider bundle, IIncidentsConfig config, IDisposer disposer) =>
        new(bundle, AreaType.Bathroom, StatType.ToiletSlotsAmount, StatType.BathroomDuration, config, disposer);
}
