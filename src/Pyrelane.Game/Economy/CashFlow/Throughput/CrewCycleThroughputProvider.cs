using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Economy.CashFlow.Throughput;

/// <summary>
/// Calls of one type per second the hired crews see through one after another. A crew takes its next call only once
/// every member is back from the last: it equips, rides out for the whole trip, unequips, cools down in the kitchen or
/// the bathroom and walks between those rooms, so the rooms' own rates overstate a station with few crews.
/// </summary>
public sealed class CrewCycleThroughputProvider : IResolutionThroughputSource
{
    /// <summary>
    /// A crew's walks in one call, measured in the first station: to the lockers, to the vehicle, back to the lockers
    /// and on to a cooldown room, and the wait for the slowest member of the crew before the next dispatch.
    /// </summary>
    public const double CrewWalkSeconds = 22;

    public CrewCycleThroughputProvider(
        IncidentType incidentType,
        IFireStationCashFlowProvider bundle,
        IIncidentsConfig config,
        ICityData cityData,
        IObservable<double> tripSeconds,
        IDisposer disposer)
    {
        var station = bundle.FireStationPersistence;
        var garage = config.GetGarageAreaType(incidentType);
        var equipment = config.GetEquipmentAreaType(incidentType);
        var areas = cityData.AreaData.GetAvailableAreas(station.FireStationId);
        if (!areas.Contains(garage) || !areas.Contains(equipment) || !cityData.StaffData.DoesRoomHaveStaff(new AreaId(station.FireStationId, garage)))
        {
            IncidentsPerSecond = new ReactiveProperty<double>(0);
            return;
        }

        var crew = (double)config.GetStaffPerVehicle(incidentType);
        var values = bundle.StatsValueProvider;
        var cooldown = CooldownSeconds(values, AreaType.Kitchen, StatType.KitchenTableSlotsAmount, StatType.KitchenDuration)
            .CombineLatest(CooldownSeconds(values, AreaType.Bathroom, StatType.ToiletSlotsAmount, StatType.BathroomDuration),
                static (kitchen, bathroom) => MeanOfPresent(kitchen, bathroom));
        var cycle = values.GetStatValueObservable(config.GetEquipmentDurationStat(incidentType), equipment)
            .CombineLatest(tripSeconds, cooldown, static (equip, trip, cool) => (2 * equip) + trip + cool + CrewWalkSeconds);
        IncidentsPerSecond = station.Staff[garage].StaffAmount
            .CombineLatest(cycle, (staff, seconds) => staff / crew / seconds)
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> IncidentsPerSecond { get; }

    /// <summary>How long a member sits in one cooldown room; nothing for a room without seats.</summary>
    private static IObservable<double?> CooldownSeconds(IStatsValueProvider values, AreaType room, StatType slots, StatType duration) =>
        values.GetStatValueObservable(slots, room).CombineLatest(values.GetStatValueObservable(duration, room),
            static (seats, seconds) => seats > 0 ? seconds : (double?)null);

    /// <summary>Members take the kitchen and the bathroom in turn, so a call costs the mean of the rooms there are.</summary>
    private static double MeanOfPresent(double? kitchen, double? bathroom) => (kitchen, bathroom) switch
    {
        ({ } k, { } b) => (k + b) / 2,
        ({ } k, null) => k,
        (null, { } b) => b,
        _ => 0,
    };
}
