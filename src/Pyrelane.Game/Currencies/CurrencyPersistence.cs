using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Cities;
using Pyrelane.Services.Analytics.Payloads;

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

/// <summary>One city's cash.</summary>
public interface ICashPersistence : ICurrencyPersistence
{
    IReactiveProperty<double> Cash { get; }
}

/// <summary>Balance rules shared by both currencies.</summary>
internal static class Balance
{
    public static IReadOnlyReactiveProperty<bool> CanBuy(
        IReadOnlyReactiveProperty<double> balance, IReadOnlyReactiveProperty<double> price, IDisposer disposer)
    {
        var canBuy = balance.CombineLatest(price, (b, p) => b >= p).ToReadOnlyReactiveProperty();
        canBuy.AddTo(disposer);
        return canBuy;
    }

    public static bool TryDeduct(IReactiveProperty<double> balance, double cost)
    {
        var current = balance.Value;
        if (current < cost)
            return false;
        balance.Value = current - cost;
        return true;
    }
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
        _cash.SkipLatestValueOnSubscribe().Subscribe(v => savegame.Cash[(int)cityId] = v).AddTo(disposer);
    }

    public CityId CityId { get; }

    public CurrencyType CurrencyType => CurrencyType.Cash;

    public IReactiveProperty<double> Cash => _cash;

    public IReadOnlyReactiveProperty<double> Amount => _cash;

    public IReadOnlyReactiveProperty<bool> CanBuy(IReadOnlyReactiveProperty<double> price, IDisposer disposer) =>
        Balance.CanBuy(_cash, price, disposer);

    public void Add(double amountToAdd) => _cash.Value = Math.Max(0, _cash.Value + amountToAdd);

    public bool TryDeduct(double cost) => Balance.TryDeduct(_cash, cost);
}

/// <summary>The cash of every city, made on first request.</summary>
public interface ICashPersistencePool
{
    ICashPersistence GetPersistence(CityId cityId);
}

/// <summary>Gives a city its starting cash the first time its balance is asked for, and never resets a balance that exists.</summary>
public sealed class CashPersistencePool(CashSavegame savegame, IFactory<CityId, CashSavegame, CashPersistence> factory)
    : ICashPersistencePool
{
    private readonly Dictionary<CityId, ICashPersistence> _cities = [];

    public ICashPersistence GetPersistence(CityId cityId)
    {
        if (_cities.TryGetValue(cityId, out var persistence))
            return persistence;
        EnsureEntry(savegame, cityId);
        return _cities[cityId] = factory.Create(cityId, savegame);
    }

    /// <summary>Gives <paramref name="cityId"/> its starting cash unless it already has a balance.</summary>
    public static void EnsureEntry(CashSavegame savegame, CityId cityId) =>
        savegame.Cash.TryAdd((int)cityId, CashPersistence.KCityInitialCash);
}

/// <summary>A city that is unlocked starts with its starting cash, unless it already has a balance.</summary>
public sealed class UnlockedCityCash(CashSavegame savegame, ICityPersistencePool cities, IDisposer disposer) : IInitializable
{
    public void Initialize() =>
        cities.UnlockedCities.ObserveAdd().Subscribe(e => CashPersistencePool.EnsureEntry(savegame, e.Value)).AddTo(disposer);
}

/// <summary>The gem balance.</summary>
public interface IGemsPersistence
{
    IReactiveProperty<double> Gems { get; }

    IReadOnlyReactiveProperty<bool> CanBuy(IReadOnlyReactiveProperty<double> price, IDisposer disposer);

    bool TryDeduct(double cost);
}

/// <summary>The premium balance as the in-game shop pays from it; it logs no analytics of its own.</summary>
public interface IHardCurrencyModel
{
    IReadOnlyReactiveProperty<double> Amount { get; }

    bool TryDeduct(double cost);
}

/// <summary>The gems, written into the savegame section from the start of the savegame scope on.</summary>
public sealed class GemsPersistence : IGemsPersistence, IHardCurrencyModel, IInitializable
{
    private readonly GemsSavegame _savegame;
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

    public void Initialize() => _gems.Subscribe(v => _savegame.Gems = v).AddTo(_disposer);

    public IReadOnlyReactiveProperty<bool> CanBuy(IReadOnlyReactiveProperty<double> price, IDisposer disposer) =>
        Balance.CanBuy(_gems, price, disposer);

    public bool TryDeduct(double cost) => Balance.TryDeduct(_gems, cost);
}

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

/// <summary>The currencies' part of the savegame scope, over the loaded savegame's two sections.</summary>
public sealed class CurrenciesSavegameInstaller(CashSavegame cash, GemsSavegame gems) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(cash);
        scope.BindInstance(gems);
        scope.BindFactory<CityId, CashSavegame, CashPersistence>();
        scope.Bind<CashPersistencePool>().AsInterfaces();
        scope.Bind<GemsPersistence>().AsInterfaces();
        scope.Bind<PremiumCurrencyModel>().AsInterfaces();
    }
}
