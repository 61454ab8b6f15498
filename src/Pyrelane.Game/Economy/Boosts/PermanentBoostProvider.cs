/*
 * Turns the active states of the pool's permanent boosts into a flag and a summed factor that
 * others can watch. The constructor wires it all: each count change of the collection rebuilds one
 * combined subscription over the boosts' IsActive, and each value it delivers rewrites both
 * results. IsFullyBoosted derives from the sum, so it needs no update of its own.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Economy.Boosts;

/// <summary>Whether and how much the player's permanent income boost items raise income.</summary>
public interface IPermanentBoostProvider
{
    IReadOnlyReactiveProperty<bool> IsAnyPermanentBoostActive { get; }

    /// <summary>
    /// A plain sum without the base 1: active factors of 0.25 and 0.75 give 1, which turns
    /// IsFullyBoosted true.
    /// </summary>
    IReadOnlyReactiveProperty<double> TotalPermanentBoostFactor { get; }

    /// <summary>True when the held items together add exactly 1: every permanent boost there is.</summary>
    IReadOnlyReactiveProperty<bool> IsFullyBoosted { get; }

    IReadOnlyReactiveCollection<IPermanentBoostModel> PermanentBoosts { get; }
}

/// <summary>Sums the active permanent boosts whenever one of them is bought.</summary>
public sealed class PermanentBoostProvider : IPermanentBoostProvider
{
    private readonly ReactiveProperty<bool> _any;
    private readonly ReactiveProperty<double> _total;
    /// <summary>
    /// Holds the subscription over the current set of boosts; assigning a new one disposes the
    /// last, so two never write the results side by side.
    /// </summary>
    private readonly SerialDisposable _activity = new();

    public PermanentBoostProvider(IBoostPool pool, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(pool);
        PermanentBoosts = pool.PermanentBoosts;
        _any = new ReactiveProperty<bool>(false).AddTo(disposer);
        _total = new ReactiveProperty<double>(0).AddTo(disposer);
        IsFullyBoosted = _total.Select(t => t == 1.0).ToReadOnlyReactiveProperty().AddTo(disposer);
        _activity.AddTo(disposer);
        pool.PermanentBoosts.ObserveCountChanged(notifyCurrentCount: true).Subscribe(_ =>
        {
            var boosts = PermanentBoosts.ToArray();
            _activity.Disposable = boosts.Length == 0
                ? Disposable.Empty
                : boosts.Select(b => b.IsActive).CombineLatest(active => active.Any(a => a)).Subscribe(any =>
                {
                    // Set before the total, so a subscriber reacting to this flag still reads the
                    // previous total.
                    _any.Value = any;
                    _total.Value = PermanentBoosts.Where(b => b.IsActive.Value).Sum(b => b.Factor);
                });
        }).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsAnyPermanentBoostActive => _any;

    public IReadOnlyReactiveProperty<double> TotalPermanentBoostFactor => _total;

    public IReadOnlyReactiveProperty<bool> IsFullyBoosted { get; }

    public IReadOnlyReactiveCollection<IPermanentBoostModel> PermanentBoosts { get; }
}
