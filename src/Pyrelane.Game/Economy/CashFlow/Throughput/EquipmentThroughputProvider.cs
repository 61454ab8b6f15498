/*
 * Limits the calls of one incident type by the lockers its crews share. The constructor settles
 * once whether the station has the room, then either holds a constant 0 or follows the equipping
 * time and locker stats.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Economy.CashFlow.Throughput;

/// <summary>Half a crew's worth of lockers per equipping time; none in a station without the room.</summary>
public sealed class EquipmentThroughputProvider : IResolutionThroughputSource
{
    public EquipmentThroughputProvider(
        IncidentType incidentType, IFireStationCashFlowProvider bundle, IIncidentsConfig config, ICityData cityData, IDisposer disposer)
    {
        var area = config.GetEquipmentAreaType(incidentType);
        // A constant 0 needs no subscription, and it pulls the combined resolution rate of this
        // type down to 0 as well.
        if (!cityData.AreaData.GetAvailableAreas(bundle.FireStationPersistence.FireStationId).Contains(area))
        {
            IncidentsPerSecond = new ReactiveProperty<double>(0);
            return;
        }

        var crew = (double)config.GetStaffPerVehicle(incidentType);
        var values = bundle.StatsValueProvider;
        // The 0.5 is there because a crew uses the lockers twice per call, to equip and to
        // unequip. With 5 seconds, 8 lockers and a crew of 4 that is 0.5 / 5 * 2, or 0.2 calls per
        // second.
        IncidentsPerSecond = values.GetStatValueObservable(config.GetEquipmentDurationStat(incidentType), area)
            .CombineLatest(values.GetStatValueObservable(config.GetLockerSlotsAmountStat(incidentType), area),
                (duration, lockers) => 0.5 / duration * (lockers / crew))
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> IncidentsPerSecond { get; }
}
