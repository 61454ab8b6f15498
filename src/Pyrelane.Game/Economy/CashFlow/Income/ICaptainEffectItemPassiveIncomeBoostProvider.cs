using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Economy.CashFlow.Income;

/// <summary>How much a station's captains raise the passive income of its items.</summary>
public interface ICaptainEffectItemPassiveIncomeBoostProvider
{
    IReadOnlyReactiveProperty<double> ItemsPassiveIncomeBoost { get; }
}
