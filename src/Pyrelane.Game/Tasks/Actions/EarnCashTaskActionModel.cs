/*
 * Adds each rise of the city's cash to the task's stored progress, which the base class reports as
 * the current value.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Currencies;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>Earn an amount of the city's cash.</summary>
public sealed class EarnCashTaskActionModel : AbstractEarnCurrencyTaskActionModel
{
    /// <summary>
    /// Cash going 100, 150, 120, 130 adds 50, then 10.
    /// </summary>
    public EarnCashTaskActionModel(double requiredValue, ITaskCurrentAmountPersistence store, ICashPersistence cash, IDisposer disposer)
        : base(requiredValue, store, disposer) => CountIncreases(cash.Amount, store).AddTo(disposer);

    public override CurrencyType CurrencyType => CurrencyType.Cash;
}
