using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Operations.Views;

/// <summary>How many of a station's calls of one type wait in one room: ringing in the lobby, waiting for a crew in the waiting room.</summary>
public interface IAreaIncidentIndicatorModel
{
    IncidentType IncidentType { get; }

    AreaType AreaType { get; }

    IReadOnlyReactiveProperty<int> WaitingIncidentsAmount { get; }
}

/// <summary>Counts a station's calls of one type in the state its room shows, again whenever a call comes, goes or changes.</summary>
public sealed class AreaIncidentIndicatorModel : IAreaIncidentIndicatorModel
{
    private readonly ReactiveProperty<int> _amount = new(0);

    public AreaIncidentIndicatorModel(
        IncidentType incidentType, IIncidentModelPool pool, AreaType areaType, IMVPLogger logger, IDisposer disposer)
    {
        IncidentType = incidentType;
        AreaType = areaType;
        _amount.AddTo(disposer);
        IncidentStateType? counted = areaType switch
        {
            AreaType.Lobby => IncidentStateType.CallRinging,
            AreaType.Waiting => IncidentStateType.WaitingForCrew,
            _ => null,
        };
        if (counted is not { } state)
        {
            logger.Error($"No incident indicator for {areaType}");
            return;
        }

        pool.ObserveAnyIncidentStateChange()
            .Subscribe(_ => _amount.Value = CountIn(pool.GetIncidents(incidentType), state))
            .AddTo(disposer);
    }

    // Counted at every change of any call, so by index: a query made a closure and an enumerator each time.
    private static int CountIn(IReadOnlyList<IIncidentModel> incidents, IncidentStateType state)
    {
        var count = 0;
        for (var i = 0; i < incidents.Count; i++)
        {
            if (incidents[i].State.Value == state)
                count++;
        }
        return count;
    }

    public IncidentType IncidentType { get; }

    public AreaType AreaType { get; }

    public IReadOnlyReactiveProperty<int> WaitingIncidentsAmount => _amount;

    /// <summary>Makes the counter of one type of call in one room.</summary>
    public sealed class Factory(IMVPLogger logger)
    {
        public IAreaIncidentIndicatorModel Create(IncidentType incidentType, IFireStationModel station, AreaType areaType, IDisposer disposer) =>
            new AreaIncidentIndicatorModel(incidentType, station.IncidentModelPool, areaType, logger, disposer);
    }
}
