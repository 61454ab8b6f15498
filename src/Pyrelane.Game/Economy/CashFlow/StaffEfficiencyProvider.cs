/*
 * Turns hired crews into a share per incident type, which the garage throughput multiplies into
 * its rate. The constructor goes through the incident types once and ties each one's share to the
 * live staff count and the garage's slot stat, so later hires or upgrades update it without a new
 * provider.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>How fully each incident type's crews are staffed, from 0 to 1.</summary>
public interface IStaffEfficiencyProvider
{
    IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> ResolutionEfficiency { get; }
}

/// <summary>Hired staff over the staff slots of the garage; 0 for a garage the station's staff table leaves out.</summary>
public sealed class StaffEfficiencyProvider : IStaffEfficiencyProvider
{
    public StaffEfficiencyProvider(IIncidentsConfig config, IFireStationCashFlowProvider bundle, ICityData cityData, IDisposer disposer)
    {
        var station = bundle.FireStationPersistence;
        var efficiency = new Dictionary<IncidentType, IReadOnlyReactiveProperty<double>>();
        // Each enum value gets an entry, so consumers can index the dictionary by type without
        // checking for the key.
        foreach (var type in Enum.GetValues<IncidentType>())
        {
            var area = config.GetGarageAreaType(type);
            // The staff table is asked before the staff lookup, so a garage it leaves out gets a
            // constant 0. With 6 staff on 8 slots the share is 0.75, with 10 on 8 it is capped at
            // 1, and with no slots it is 0 instead of a division by zero.
            efficiency[type] = cityData.StaffData.DoesRoomHaveStaff(new AreaId(station.FireStationId, area))
                ? station.Staff[area].StaffAmount
                    .CombineLatest(bundle.StatsValueProvider.GetStatValueObservable(config.GetStaffAmountStat(type), area),
                        static (staff, slots) => slots <= 0 ? 0 : Math.Min(1, staff / slots))
                    .ToReadOnlyReactiveProperty(0).AddTo(disposer)
                : new ReactiveProperty<double>(0);
        }

        ResolutionEfficiency = efficiency;
    }

    public IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> ResolutionEfficiency { get; }
}
