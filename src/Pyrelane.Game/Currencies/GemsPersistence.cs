/*
 * Holds the gem balance in one reactive property, seeded from the savegame by the constructor.
 * Changes reach the savegame only once Initialize has subscribed; before that they stay in memory.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Currencies;

/// <summary>The gem balance.</summary>
public interface IGemsPersistence
{
    IReactiveProperty<double> Gems { get; }

    IReadOnlyReactiveProperty<bool> CanBuy(IReadOnlyReactiveProperty<double> price, IDisposer disposer);

    bool TryDeduct(double cost);
}

/// <summary>The gems, written into the savegame section from the start of the savegame scope on.</summary>
public sealed class GemsPersistence : IGemsPersistence, IHardCurrencyModel, IInitializable
{
    private readonly GemsSavegame _savegame;
    /// <summary>
    /// Kept for Initialize, so that its subscription ends with the same lifetime as the balance.
    /// </summary>
    private readonly IDisposer _disposer;
    private readonly ReactiveProperty<double> _gems;

    public GemsPersistence(GemsSavegame savegame, IDisposer disposer)
    {
        _savegame = savegame;
        _disposer = disposer;
        _gems = new ReactiveProperty<double>(savegame.Gems).AddTo(disposer);
    }

    public IReactiveProperty<double> Gems => _gems;

    public IReadOnlyReactiveProperty<double> Amount => _gems;

    /// <summary>
    /// The current value is not skipped on subscribing, so a change made between construction and
    /// this call is written as well.
    /// </summary>
    public void Initialize() => _gems.Subscribe(v => _savegame.Gems = v).AddTo(_disposer);

    public IReadOnlyReactiveProperty<bool> CanBuy(IReadOnlyReactiveProperty<double> price, IDisposer disposer) =>
        Balance.CanBuy(_gems, price, disposer);

    public bool TryDeduct(double cost) => Balance.TryDeduct(_gems, cost);
}
