using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Currencies;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>A task that counts a currency earned while it runs; spending does not count against it.</summary>
public abstract class AbstractEarnCurrencyTaskActionModel(double requiredValue, ITaskCurrentAmountPersistence store, IDisposer disposer)
    : AbstractTaskActionModel(requiredValue, disposer)
{
    protected ITaskCurrentAmountPersistence Store { get; } = store;

    public abstract CurrencyType CurrencyType { get; }

    public override bool CanFocus => false;

    public override bool ShouldShowProgress => false;

    public override void Focus() =>
        throw new InvalidOperationException("AbstractEarnCurrencyTaskActionModel Focusing feature is not supported");

    protected override IObservable<double> GetCurrent() => Store.Current;
}
