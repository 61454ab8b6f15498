using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Economy.Boosts;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>A station's passive income per real second, with and without the city's boosts, and all that a second of play brings in.</summary>
public interface IPassiveIncomePerSecondProvider
{
    IReadOnlyReactiveProperty<double> PassiveIncomePerSecond { get; }

    IReadOnlyReactiveProperty<double> PassiveIncomePerSecondWithoutBoosts { get; }

    /// <summary>
    /// What a second of play brings in before wages, with the boosts: the calls' pay as they end and the passive income.
    /// The line under the cash says this less the wages, and time away pays its share of it.
    /// </summary>
    IReadOnlyReactiveProperty<double> PlayIncomePerSecond { get; }

    /// <summary>The same without the boosts, which time away adds for the part of it in which each ran.</summary>
    IReadOnlyReactiveProperty<double> PlayIncomePerSecondWithoutBoosts { get; }
}

/// <summary>Calls and items together, and the same times the city's boost factor; play adds the calls' own pay to both.</summary>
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
        PlayIncomePerSecondWithoutBoosts = PassiveIncomePerSecondWithoutBoosts
            .CombineLatest(bundle.IncidentsPassiveIncomeProvider.TotalCallPayPerSecond, static (passive, calls) => passive + calls)
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
        PlayIncomePerSecond = PlayIncomePerSecondWithoutBoosts
            .CombineLatest(boosts.BoostFactor, static (income, factor) => income * factor)
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> PassiveIncomePerSecond { get; }

    public IReadOnlyReactiveProperty<double> PassiveIncomePerSecondWithoutBoosts { get; }

    public IReadOnlyReactiveProperty<double> PlayIncomePerSecond { get; }

    public IReadOnlyReactiveProperty<double> PlayIncomePerSecondWithoutBoosts { get; }
}
