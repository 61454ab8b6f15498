using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.Incidents;

/// <summary>One emergency call of one station, from ringing until it is paid or lost.</summary>
public interface IIncidentModel : IDisposer, IDisposable
{
    IncidentType Type { get; }

    IReadOnlyReactiveProperty<IncidentStateType> State { get; }

    /// <summary>Seconds left before the call is lost.</summary>
    IReadOnlyReactiveProperty<double> RemainingSeconds { get; }

    IObservable<Unit> OnDisposed { get; }

    /// <summary>Fires when the call is paid, before it is disposed.</summary>
    IObservable<Unit> OnCompleted { get; }

    void SetState(IncidentStateType state);

    /// <summary>Pays the call's income and ends it.</summary>
    void Complete();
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

/// <summary>The saved number of one station's calls of one type in one state.</summary>
public interface IIncidentsPersistence
{
    IncidentType Type { get; }

    IncidentStateType State { get; }

    IReactiveProperty<int> Amount { get; }

    IncidentsSavegame Savegame { get; }
}

/// <summary>The saved counts of one station's open calls.</summary>
public interface IIncidentsPoolPersistence
{
    IEnumerable<IIncidentsPersistence> Incidents { get; }

    /// <exception cref="ArgumentOutOfRangeException">The state is one that is never saved.</exception>
    IIncidentsPersistence GetOrCreateIncidentPersistence(IncidentType incidentType, IncidentStateType incidentState);
}

/// <summary>Opens the saved counts of a station's calls.</summary>
public sealed partial class IncidentsPoolPersistence
{
    /// <summary>Opens the record; the owner comes from the scope.</summary>
    public interface IFactory
    {
        IIncidentsPoolPersistence Create(IncidentsPoolSavegame savegame);
    }
}
