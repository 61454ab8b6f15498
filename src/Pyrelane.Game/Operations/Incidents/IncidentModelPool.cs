using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.Incidents;

/// <summary>
/// The calls of one station, per type and all together in spawn order. It rebuilds the saved calls when it is made
/// (and one crew-assigned call per crew saved in the middle of a call) and keeps the saved counts up to date.
/// </summary>
public sealed partial class IncidentModelPool : IIncidentModelPool
{
    private readonly int _fireStationId;
    private readonly IncidentModel.IFactory _factory;
    private readonly Dictionary<IncidentType, ReactiveCollection<IIncidentModel>> _byType;
    private readonly ReactiveCollection<IIncidentModel> _all;

    public IncidentModelPool(
        int fireStationId, IIncidentsPoolPersistence persistence, ICrewActivityTrackerModelPool crewActivityTrackers,
        IncidentModel.IFactory factory, IDisposer disposer)
    {
        _fireStationId = fireStationId;
        _factory = factory;
        _byType = Enum.GetValues<IncidentType>().ToDictionary(static t => t, _ => new ReactiveCollection<IIncidentModel>().AddTo(disposer));
        _all = new ReactiveCollection<IIncidentModel>().AddTo(disposer);

        foreach (var saved in persistence.Incidents.ToList())
        {
            if (!IncidentsPoolPersistence.SavedIncidentStates.Contains(saved.State))
                throw new ArgumentException($"Incident state[{saved.State}] found in savegame"
                    + " is not defined in SavedIncidentStates as a valid state to be saved");
            var restored = saved.State == IncidentStateType.WaitingForCrew
                ? IncidentStateType.WaitingForCrew
                : IncidentStateType.CallRinging;
            for (var i = 0; i < saved.Amount.Value; i++)
                SpawnIncident(saved.Type).SetState(restored);
        }

        foreach (var (type, tracker) in crewActivityTrackers.TrackersByIncidentType)
            foreach (var (activity, crews) in tracker.CrewCountByActivity)
                if (activity is EmergencyStaffActivity.Equip or EmergencyStaffActivity.Garage)
                    for (var i = 0; i < crews; i++)
                        SpawnIncident(type).SetState(IncidentStateType.CrewAssigned);

        ObserveAnyIncidentStateChange().Subscribe(() => Save(persistence)).AddTo(disposer);
    }

    public IIncidentModel SpawnIncident(IncidentType incidentType)
    {
        var incident = _factory.Create(_fireStationId, incidentType);
        var ofType = _byType[incidentType];
        ofType.Add(incident);
        _all.Add(incident);
        incident.Add(Disposable.Create(() =>
        {
            ofType.Remove(incident);
            _all.Remove(incident);
        }));
        return incident;
    }

    public IReadOnlyReactiveCollection<IIncidentModel> GetIncidents(IncidentType incidentType) => _byType[incidentType];

    public IReadOnlyReactiveCollection<IIncidentModel> GetAllIncidents() => _all;

    public IObservable<Unit> ObserveAnyIncidentStateChange() => ObserveChanges(_all);

    /// <summary>Once at subscription, then on every change of the collection or of any of its calls' states.</summary>
    public static IObservable<Unit> ObserveChanges(IReadOnlyReactiveCollection<IIncidentModel> incidents)
    {
        var membership = incidents.ObserveAdd().AsUnit()
            .Merge(incidents.ObserveRemove().AsUnit())
            .Merge(incidents.ObserveMove().AsUnit())
            .Merge(incidents.ObserveReplace().AsUnit())
            .Merge(incidents.ObserveReset());
        return membership.StartWith(Unit.Default)
            .Select(_ => incidents.Select(static i => i.State.Skip(1).AsUnit()).Merge().StartWith(Unit.Default))
            .Switch();
    }

    private void Save(IIncidentsPoolPersistence persistence)
    {
        foreach (var (type, incidents) in _byType)
            foreach (var state in IncidentsPoolPersistence.SavedIncidentStates)
                persistence.GetOrCreateIncidentPersistence(type, state).Amount.Value =
                    incidents.Count(i => i.State.Value == state);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IIncidentModelPool Create(
            int fireStationId, IIncidentsPoolPersistence persistence, ICrewActivityTrackerModelPool crewActivityTrackers) =>
            scope.Instantiate<IncidentModelPool>(fireStationId, persistence, crewActivityTrackers);
    }
}
