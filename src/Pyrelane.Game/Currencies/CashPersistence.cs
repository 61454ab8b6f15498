/*
 * Holds one city's cash in a reactive property seeded from the savegame, and copies later changes
 * back into the savegame's dictionary. Add, TryDeduct and writes through Cash all set that one
 * property, so a single subscription saves them. The city's entry must exist before construction,
 * or the constructor throws.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Currencies;

/// <summary>One city's cash.</summary>
public interface ICashPersistence : ICurrencyPersistence
{
    IReactiveProperty<double> Cash { get; }
}

/// <summary>A city's cash, written into the savegame section at every change; cash added never leaves it below 0.</summary>
public sealed class CashPersistence : ICashPersistence
{
    public const double KCityInitialCash = 1000.0;

    private readonly ReactiveProperty<double> _cash;

    public CashPersistence(CityId cityId, CashSavegame savegame, IDisposer disposer)
    {
        CityId = cityId;
        if (!savegame.Cash.TryGetValue((int)cityId, out var stored))
            throw new KeyNotFoundException($"The savegame holds no cash of {cityId}");
        _cash = new ReactiveProperty<double>(stored).AddTo(disposer);
        // The value replayed on subscribing is skipped because it was just read from this entry.
        _cash.SkipLatestValueOnSubscribe().Subscribe(v => savegame.Cash[(int)cityId] = v).AddTo(disposer);
    }

    public CityId CityId { get; }

    public CurrencyType CurrencyType => CurrencyType.Cash;

    public IReactiveProperty<double> Cash => _cash;

    public IReadOnlyReactiveProperty<double> Amount => _cash;

    public IReadOnlyReactiveProperty<bool> CanBuy(IReadOnlyReactiveProperty<double> price, IDisposer disposer) =>
        Balance.CanBuy(_cash, price, disposer);

    /// <summary>
    /// A negative amount is clamped, not refused: 30 plus -50 gives -20, stored as 0.
    /// </summary>
    public void Add(double amountToAdd) => _cash.Value = Math.Max(0, _cash.Value + amountToAdd);

    public bool TryDeduct(double cost) => Balance.TryDeduct(_cash, cost);
}
