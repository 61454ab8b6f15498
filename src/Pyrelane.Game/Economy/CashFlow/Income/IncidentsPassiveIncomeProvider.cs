using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Operations;

namespace Pyrelane.Game.Economy.CashFlow.Income;

/// <summary>The passive income per second from resolved calls: half of what they pay.</summary>
public interface IIncidentsPassiveIncomeProvider
{
    IReadOnlyReactiveProperty<double> TotalPassiveIncomePerSecond { get; }

    /// <summary>What the calls themselves pay per second as their vehicles come back, without the boosts: the calls seen through, not the rooms' figure.</summary>
    IReadOnlyReactiveProperty<double> TotalCallPayPerSecond { get; }

    IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> PassiveIncomePerSecond { get; }
}

/// <summary>
/// Half of what the rooms resolve counts as passive income, on top of what each call pays as it ends; the calls' own pay
/// follows the calls the vehicles and crews see through, which trips and crews' rounds may hold below the rooms.
/// </summary>
public sealed class IncidentsPassiveIncomeProvider : IIncidentsPassiveIncomeProvider
{
    private const double PassiveShare = 0.5;

    public IncidentsPassiveIncomeProvider(IFireStationCashFlowProvider bundle, ISeenThroughIncidentsPerSecondProvider seenThrough, IDisposer disposer)
    {
        var perType = new Dictionary<IncidentType, IReadOnlyReactiveProperty<double>>();
        foreach (var type in Enum.GetValues<IncidentType>())
        {
            perType[type] = bundle.BottleneckIncidentsPerSecondProvider.IncidentPerSecond[type]
                .CombineLatest(bundle.ResolutionIncomeProvider.CashPerIncident[type], static (calls, cash) => calls * cash * PassiveShare)
                .ToReadOnlyReactiveProperty(0).AddTo(disposer);
        }

        PassiveIncomePerSecond = perType;
        TotalPassiveIncomePerSecond = perType.Values.Select(static v => (IObservable<double>)v).CombineLatest()
            .Select(static values => values.Sum()).ToReadOnlyReactiveProperty(0).AddTo(disposer);
        TotalCallPayPerSecond = seenThrough.IncidentPerSecond
            .Select(p => p.Value.CombineLatest(bundle.ResolutionIncomeProvider.CashPerIncident[p.Key], static (calls, cash) => calls * cash))
            .CombineLatest().Select(static values => values.Sum()).ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> TotalCallPayPerSecond { get; }

    public IReadOnlyReactiveProperty<double> TotalPassiveIncomePerSecond { get; }

    public IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> PassiveIncomePerSecond { get; }
}
