/*
 * Limits the calls of one incident type by the vehicles in its garage. The rate is built in two
 * stages: vehicles over mission time, then that figure times the staff share from the bundle's
 * efficiency provider. Both stages stay visible, so a reader can tell a lack of vehicles from a
 * lack of crews.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Economy.CashFlow.Throughput;

/// <summary>Calls per second a garage's vehicles resolve, with and without the staff they have.</summary>
public interface IGarageThroughputProvider : IResolutionThroughputSource
{
    IReadOnlyReactiveProperty<double> IncidentsPerSecondExcludingStaffEfficiency { get; }
}

/// <summary>Vehicles over the length of a mission, at the share of the crews the garage has hired.</summary>
public sealed class GarageThroughputProvider : IGarageThroughputProvider
{
    public GarageThroughputProvider(
        IncidentType incidentType,
        IFireStationCashFlowProvider bundle,
        IIncidentsConfig config,
        ICityData cityData,
        FireGarageResolutionDurationAdjustmentProvider.Factory adjustments,
        IDisposer disposer)
    {
        var area = config.GetGarageAreaType(incidentType);
        // Without the garage both rates share one property fixed at 0, and neither the stats nor
        // the staff share is read.
        if (!cityData.AreaData.GetAvailableAreas(bundle.FireStationPersistence.FireStationId).Contains(area))
        {
            IncidentsPerSecond = IncidentsPerSecondExcludingStaffEfficiency = new ReactiveProperty<double>(0);
            return;
        }

        // Only fire missions include the water station time. The other types get a single 0,
        // because CombineLatest gives nothing until each of its sources has produced a value.
        IObservable<double> extra = incidentType == IncidentType.Fire
            ? adjustments.Create(bundle).ResolutionDurationExtraSeconds
            : Observable.Return(0.0);
        var values = bundle.StatsValueProvider;
        // With 3 vehicles, a 50 second mission and 10 extra seconds this is 3 / 60, or 0.05 calls
        // per second.
        IncidentsPerSecondExcludingStaffEfficiency = values.GetStatValueObservable(config.GetVehicleAmountStat(incidentType), area)
            .CombineLatest(values.GetStatValueObservable(config.GetResolutionDurationStat(incidentType), area), extra,
                static (vehicles, duration, seconds) => vehicles / (duration + seconds))
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
        // A half-staffed garage turns 0.05 into 0.025. The bundle's efficiency provider must exist
        // before this runs.
        IncidentsPerSecond = IncidentsPerSecondExcludingStaffEfficiency
            .CombineLatest(bundle.StaffEfficiencyProvider.ResolutionEfficiency[incidentType], static (v, e) => v * e)
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> IncidentsPerSecond { get; }

    public IReadOnlyReactiveProperty<double> IncidentsPerSecondExcludingStaffEfficiency { get; }
}
