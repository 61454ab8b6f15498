using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Analytics;
using Pyrelane.Services.Analytics.Payloads.Economy;

namespace Pyrelane.Game.Currencies;

/// <summary>Gems spent and earned with the transaction analytics hears of, published exactly when the balance changes.</summary>
public interface IPremiumCurrencyModel
{
    IReadOnlyReactiveProperty<double> Amount { get; }

    IReadOnlyReactiveProperty<bool> CanBuy(IReadOnlyReactiveProperty<double> price, IDisposer disposer);

    /// <summary>Pays <paramref name="amount"/> gems and publishes <paramref name="payload"/>; false and nothing published otherwise.</summary>
    bool TryDeduct(double amount, EconomyTransactionPayload payload);

    /// <summary>Adds the gems, then publishes <paramref name="payload"/>, so analytics reading the balance see the new one.</summary>
    void Add(double amount, EconomyTransactionPayload payload);
}

/// <inheritdoc />
public sealed class PremiumCurrencyModel(IGemsPersistence gems, IAnalyticsLogger analytics) : IPremiumCurrencyModel
{
    public IReadOnlyReactiveProperty<double> Amount => gems.Gems;

    public IReadOnlyReactiveProperty<bool> CanBuy(IReadOnlyReactiveProperty<double> price, IDisposer disposer) =>
        gems.CanBuy(price, disposer);

    public bool TryDeduct(double amount, EconomyTransactionPayload payload)
    {
        if (!gems.TryDeduct(amount))
            return false;
        analytics.LogEconomyTransactionEvent(payload);
        return true;
    }

    public void Add(double amount, EconomyTransactionPayload payload)
    {
        gems.Gems.Value += amount;
        analytics.LogEconomyTransactionEvent(payload);
    }
}
