using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Economy.CashFlow.Throughput;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Economy.CashFlow.Income;

/// <summary>The calls per second a station's vehicles and crews see through to the end, which is when a call pays.</summary>
public interface ISeenThroughIncidentsPerSecondProvider
{
    IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> IncidentPerSecond { get; }
}

/// <summary>
/// The rooms' steady state, held back by the trips and the crews. The rooms hold a vehicle for its mission's length,
/// but a trip lasts at least its drives out and back, and a crew takes its next call only once it is back from its whole
/// round. The passive income keeps the rooms' figure; this one is what the calls themselves pay as they end.
/// </summary>
public sealed class SeenThroughIncidentsPerSecondProvider : ISeenThroughIncidentsPerSecondProvider
{
    public SeenThroughIncidentsPerSecondProvider(
        IFireStationCashFlowProvider bundle,
        IIncidentsConfig config,
        ICityData cityData,
        FireGarageResolutionDurationAdjustmentProvider.Factory adjustments,
        ITripDriveTimes? drives,
        IDisposer disposer)
    {
        var station = bundle.FireStationPersistence.FireStationId;
        var perType = new Dictionary<IncidentType, IReadOnlyReactiveProperty<double>>();
        foreach (var (type, rooms) in bundle.BottleneckIncidentsPerSecondProvider.IncidentPerSecond)
        {
            var garage = config.GetGarageAreaType(type);
            if (!cityData.AreaData.GetAvailableAreas(station).Contains(garage))
            {
                perType[type] = rooms;
                continue;
            }

            var values = bundle.StatsValueProvider;
            IObservable<double> extra = type == IncidentType.Fire
                ? adjustments.Create(bundle).ResolutionDurationExtraSeconds
                : Observable.Return(0.0);
            var drive = drives?.DriveSeconds(station, type) ?? 0;
            var trip = values.GetStatValueObservable(config.GetResolutionDurationStat(type), garage)
                .CombineLatest(extra, (mission, seconds) => Math.Max(mission + seconds, drive));
            var vehicles = values.GetStatValueObservable(config.GetVehicleAmountStat(type), garage)
                .CombineLatest(trip, bundle.StaffEfficiencyProvider.ResolutionEfficiency[type],
                    static (amount, seconds, efficiency) => seconds > 0 ? amount * efficiency / seconds : 0);
            var crews = new CrewCycleThroughputProvider(type, bundle, config, cityData, trip, disposer);
            perType[type] = rooms.CombineLatest(vehicles, crews.IncidentsPerSecond, static (r, v, c) => Math.Min(r, Math.Min(v, c)))
                .ToReadOnlyReactiveProperty(0).AddTo(disposer);
        }

        IncidentPerSecond = perType;
    }

    public IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> IncidentPerSecond { get; }
}
