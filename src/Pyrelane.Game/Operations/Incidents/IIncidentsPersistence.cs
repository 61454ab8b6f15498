using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Operations.Incidents;

/// <summary>The saved number of one station's calls of one type in one state.</summary>
public interface IIncidentsPersistence
{
    IncidentType Type { get; }

    IncidentStateType State { get; }

    IReactiveProperty<int> Amount { get; }

    IncidentsSavegame Savegame { get; }
}
