using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Currencies;

/// <summary>A balance that can be added to, paid from only when it covers the cost, and asked whether a price is affordable.</summary>
public interface ICurrencyPersistence
{
    CurrencyType CurrencyType { get; }

    IReadOnlyReactiveProperty<double> Amount { get; }

    /// <summary>True while the balance covers <paramref name="price"/>, following both; owned by <paramref name="disposer"/>.</summary>
    IReadOnlyReactiveProperty<bool> CanBuy(IReadOnlyReactiveProperty<double> price, IDisposer disposer);

    void Add(double amountToAdd);

    /// <summary>Pays <paramref name="cost"/> when the balance covers it; false and nothing changed otherwise.</summary>
    bool TryDeduct(double cost);
}
