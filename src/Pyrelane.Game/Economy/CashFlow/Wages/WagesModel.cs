using System.Reactive.Disposables;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Economy.CashFlow.Wages;

/// <summary>The running sum of the wages the staff hiring has added and not yet taken off.</summary>
public sealed class WagesModel : IWagesModel
{
    private readonly ReactiveProperty<double> _total = new(0);

    public IReadOnlyReactiveProperty<double> TotalWagesPerGameHour => _total;

    public IDisposable AddWage(double wageBonus)
    {
        _total.Value += wageBonus;
        return Disposable.Create(() => _total.Value -= wageBonus);
    }
}
