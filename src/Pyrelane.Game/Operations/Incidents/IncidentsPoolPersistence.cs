using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Operations.Incidents;

/// <summary>The saved counts of one station's calls; entries are added on first need and never removed.</summary>
public sealed partial class IncidentsPoolPersistence : IIncidentsPoolPersistence
{
    private readonly IncidentsPoolSavegame _savegame;
    private readonly IDisposer _disposer;
    private readonly List<IIncidentsPersistence> _entries;

    public IncidentsPoolPersistence(IncidentsPoolSavegame savegame, IDisposer disposer)
    {
        _savegame = savegame;
        _disposer = disposer;
        _entries = [.. savegame.Incidents.Select(record => new IncidentsPersistence(record, disposer))];
    }

    /// <summary>The only states a call is saved in: later ones come back from the crews' saved activities.</summary>
    public static IReadOnlyList<IncidentStateType> SavedIncidentStates { get; } =
        [IncidentStateType.CallRinging, IncidentStateType.CallProcessing, IncidentStateType.WaitingForCrew];

    public IEnumerable<IIncidentsPersistence> Incidents => _entries;

    public IIncidentsPersistence GetOrCreateIncidentPersistence(IncidentType incidentType, IncidentStateType incidentState)
    {
        // Asked at every save of every call's state: a loop, with no closure made each time.
        foreach (var entry in _entries)
            if (entry.Type == incidentType && entry.State == incidentState)
                return entry;
        if (!SavedIncidentStates.Contains(incidentState))
            throw new ArgumentOutOfRangeException(
                $"{incidentState} is not part of states to save set on SavedIncidentStates!", (Exception?)null);
        var record = new IncidentsSavegame { Type = incidentType, IncidentState = incidentState, Amount = 1 };
        _savegame.Incidents.Add(record);
        var made = new IncidentsPersistence(record, _disposer);
        _entries.Add(made);
        return made;
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IIncidentsPoolPersistence Create(IncidentsPoolSavegame savegame) =>
            scope.Instantiate<IncidentsPoolPersistence>(savegame);
    }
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
