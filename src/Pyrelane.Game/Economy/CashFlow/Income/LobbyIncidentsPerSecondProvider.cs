using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Economy.CashFlow.Income;

/// <summary>Calls per second the lobby's operators can take.</summary>
public interface ILobbyIncidentsPerSecondProvider
{
    IReadOnlyReactiveProperty<double> IncidentsPerSecond { get; }
}

/// <summary>Operators take a call in the call duration; the lobby handles half again as many calls as that.</summary>
public sealed class LobbyIncidentsPerSecondProvider : ILobbyIncidentsPerSecondProvider
{
    private const double LobbyFactor = 1.5;

    public LobbyIncidentsPerSecondProvider(IFireStationCashFlowProvider bundle, IDisposer disposer)
    {
        var operators = bundle.FireStationPersistence.Staff.TryGetValue(AreaType.Lobby, out var lobby)
            ? (IObservable<int>)lobby.StaffAmount
            : Observable.Return(0);
        IncidentsPerSecond = bundle.StatsValueProvider.GetStatValueObservable(StatType.CallDuration, AreaType.Lobby)
            .CombineLatest(operators, static (duration, staff) => 1 / duration * staff * LobbyFactor)
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> IncidentsPerSecond { get; }
}
