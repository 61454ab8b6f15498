using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Collections;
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
    public static IObservable<Unit> ObserveChanges(IReadOnlyReactiveCollection<IIncidentModel> incidents) =>
        Observable.Create<Unit>(observer => new IncidentChanges(incidents, observer));

    /// <summary>
    /// Watches each call's state on its own and joins or leaves it as calls come and go, so a new call costs one
    /// subscription rather than every subscriber watching every call anew.
    /// </summary>
    private sealed class IncidentChanges : IDisposable
    {
        private readonly IReadOnlyReactiveCollection<IIncidentModel> _incidents;
        private readonly IObserver<Unit> _observer;
        private readonly Dictionary<IIncidentModel, IDisposable> _watched = new(ReferenceEqualityComparer.Instance);
        private readonly CompositeDisposable _membership;

        public IncidentChanges(IReadOnlyReactiveCollection<IIncidentModel> incidents, IObserver<Unit> observer)
        {
            (_incidents, _observer) = (incidents, observer);
            _membership = new CompositeDisposable(
                incidents.ObserveAdd().Subscribe(e => Changed(joined: e.Value)),
                incidents.ObserveRemove().Subscribe(e => Changed(left: e.Value)),
                incidents.ObserveMove().Subscribe(_ => Changed()),
                incidents.ObserveReplace().Subscribe(e => Changed(e.NewValue, e.OldValue)),
                incidents.ObserveReset().Subscribe(_ => Reset()));
            WatchAll();
            observer.OnNext(Unit.Default);
        }

        private void Changed(IIncidentModel? joined = null, IIncidentModel? left = null)
        {
            if (left is not null && !_incidents.Contains(left) && _watched.Remove(left, out var watching))
                watching.Dispose();
            if (joined is not null)
                Watch(joined);
            _observer.OnNext(Unit.Default);
        }

        private void Reset()
        {
            foreach (var watching in _watched.Values)
                watching.Dispose();
            _watched.Clear();
            WatchAll();
            _observer.OnNext(Unit.Default);
        }

        private void WatchAll()
        {
            foreach (var incident in _incidents)
                Watch(incident);
        }

        private void Watch(IIncidentModel incident)
        {
            if (!_watched.ContainsKey(incident))
                _watched[incident] = incident.State.Skip(1).Subscribe(_ => _observer.OnNext(Unit.Default));
        }

        public void Dispose()
        {
            _membership.Dispose();
            foreach (var watching in _watched.Values)
                watching.Dispose();
            _watched.Clear();
        }
    }

    // Saves run on every change of any call, so they count without a closure per state.
    private static int CountIn(ReactiveCollection<IIncidentModel> incidents, IncidentStateType state)
    {
        var count = 0;
        foreach (var incident in incidents)
        {
            if (incident.State.Value == state)
                count++;
        }

        return count;
    }

    private void Save(IIncidentsPoolPersistence persistence)
    {
        foreach (var (type, incidents) in _byType)
            foreach (var state in IncidentsPoolPersistence.SavedIncidentStates)
                persistence.GetOrCreateIncidentPersistence(type, state).Amount.Value = CountIn(incidents, state);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IIncidentModelPool Create(
            int fireStationId, IIncidentsPoolPersistence persistence, ICrewActivityTrackerModelPool crewActivityTrackers) =>
            scope.Instantiate<IncidentModelPool>(fireStationId, persistence, crewActivityTrackers);
    }
}

/// <summary>The open calls of one station, in spawn order.</summary>
public interface IIncidentModelPool
{
    IIncidentModel SpawnIncident(IncidentType incidentType);

    IReadOnlyReactiveCollection<IIncidentModel> GetIncidents(IncidentType incidentType);

    IReadOnlyReactiveCollection<IIncidentModel> GetAllIncidents();

    /// <summary>Fires once on subscription and whenever a call comes, goes or changes state.</summary>
    IObservable<Unit> ObserveAnyIncidentStateChange();
}

/// <summary>Makes the calls of a station.</summary>
public sealed partial class IncidentModelPool
{
    /// <summary>Makes the calls of a station over its saved counts and its crews' saved activities.</summary>
    public interface IFactory
    {
        IIncidentModelPool Create(
            int fireStationId, IIncidentsPoolPersistence persistence, ICrewActivityTrackerModelPool crewActivityTrackers);
    }
}
