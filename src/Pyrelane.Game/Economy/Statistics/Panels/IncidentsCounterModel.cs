using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Economy.Statistics.Panels;

/// <summary>How many of a station's open calls stand in the states a row tracks.</summary>
public interface IIncidentsCounterModel
{
    IReadOnlyReactiveProperty<int> IncidentsOnTrackedStatesCount { get; }
}

/// <summary>Counts anew whenever a call comes, goes or changes state: the calls open now, not over a time.</summary>
public sealed class IncidentsCounterModel : IIncidentsCounterModel
{
    public IncidentsCounterModel(IIncidentModelPool incidents, IEnumerable<IncidentStateType> trackedStates, IDisposer disposer)
    {
        var tracked = trackedStates.ToList();
        IncidentsOnTrackedStatesCount = incidents.ObserveAnyIncidentStateChange()
            .Select(_ => incidents.GetAllIncidents().Count(c => tracked.Contains(c.State.Value)))
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<int> IncidentsOnTrackedStatesCount { get; }
}
