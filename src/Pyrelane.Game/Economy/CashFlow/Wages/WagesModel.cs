using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Economy.CashFlow.Wages;

/// <summary>
/// The running sum of the wages the staff hiring has added and not yet taken off, charged only while the station can
/// work: staff hired before the station has a phone, a locker and a truck for a call wait unpaid, so a station never
/// costs before it can earn.
/// </summary>
public sealed class WagesModel : IWagesModel
{
    private readonly ReactiveProperty<double> _hired = new(0);

    /// <param name="canWork">Whether the station can resolve a call now.</param>
    /// <param name="disposer">Owns the subscriptions.</param>
    public WagesModel(IObservable<bool> canWork, IDisposer disposer)
    {
        IsPaying = canWork.DistinctUntilChanged().ToReadOnlyReactiveProperty(false).AddTo(disposer);
        TotalWagesPerGameHour = _hired.CombineLatest(IsPaying, static (wages, paying) => paying ? wages : 0)
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> TotalWagesPerGameHour { get; }

    public IReadOnlyReactiveProperty<bool> IsPaying { get; }

    public IDisposable AddWage(double wageBonus)
    {
        _hired.Value += wageBonus;
        return Disposable.Create(() => _hired.Value -= wageBonus);
    }
}
