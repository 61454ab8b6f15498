using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Economy.Boosts;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>A station's passive income per real second, with and without the city's boosts.</summary>
public interface IPassiveIncomePerSecondProvider
{
    IReadOnlyReactiveProperty<double> PassiveIncomePerSecond { get; }

    IReadOnlyReactiveProperty<double> PassiveIncomePerSecondWithoutBoosts { get; }
}

/// <summary>Calls and items together, and the same times the city's boost factor.</summary>
public sealed class PassiveIncomePerSecondProvider : IPassiveIncomePerSecondProvider
{
    public PassiveIncomePerSecondProvider(IFireStationCashFlowProvider bundle, ITotalBoostModel boosts, IDisposer disposer)
    {
        PassiveIncomePerSecondWithoutBoosts = bundle.IncidentsPassiveIncomeProvider.TotalPassiveIncomePerSecond
            .CombineLatest(bundle.ItemsPassiveIncomeProvider.ItemsPassiveIncomePerSecond, static (calls, items) => calls + items)
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
        PassiveIncomePerSecond = PassiveIncomePerSecondWithoutBoosts
            .CombineLatest(boosts.BoostFactor, static (income, factor) => income * factor)
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> PassiveIncomePerSecond { get; }

    public IReadOnlyReactiveProperty<double> PassiveIncomePerSecondWithoutBoosts { get; }
}
