using System.Reactive.Disposables;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Shop.Limited;

/// <summary>How often each limited package was bought, overall and within each sale.</summary>
public interface ILimitedPurchasesPersistence
{
    /// <summary>The sales that have stored counters, each once, in stored order.</summary>
    IReadOnlyList<string> ShopEventIds { get; }

    IReadOnlyReactiveProperty<int> GetAmountPurchasedByPurchasableId(int purchasableId);

    /// <exception cref="ArgumentException">No sale is named.</exception>
    IReadOnlyReactiveProperty<int> GetAmountPurchasedForShopEventByPurchasableId(int purchasableId, string shopEventId);

    void IncrementPurchased(int purchasableId);

    /// <exception cref="ArgumentException">No sale is named.</exception>
    void IncrementPurchasedForShopEvent(int purchasableId, string shopEventId);

    /// <summary>Forgets every counter of the sale; a counter still held keeps its value but is no longer stored.</summary>
    void PruneShopEvent(string shopEventId);
}

/// <summary>
/// The counters over one side's savegame record: the counts outside sales by package id, and the list of per-sale
/// records of <typeparamref name="TRecord"/>. A counter is made at its first use and writes every value through, its
/// first one included, so reading a package's count stores it.
/// </summary>
public abstract class LimitedPurchasesPersistence<TRecord> : ILimitedPurchasesPersistence
    where TRecord : class, IShopEventPurchasableToAmountPurchased, new()
{
    private readonly IDictionary<int, int> _stored;
    private readonly List<TRecord> _shopEventRecords;
    private readonly IDisposer _disposer;
    private readonly Dictionary<int, ReactiveProperty<int>> _overall = [];
    private readonly Dictionary<(string ShopEventId, int PurchasableId), ReactiveProperty<int>> _perShopEvent = [];
    private readonly Dictionary<string, CompositeDisposable> _shopEventOwners = [];

    protected LimitedPurchasesPersistence(IDictionary<int, int> overall, List<TRecord> shopEventRecords, IDisposer disposer)
    {
        _stored = overall;
        _shopEventRecords = shopEventRecords;
        _disposer = disposer;
        disposer.OnDisposal(() =>
        {
            foreach (var owner in _shopEventOwners.Values)
                owner.Dispose();
            _shopEventOwners.Clear();
        });
    }

    public IReadOnlyList<string> ShopEventIds =>
        [.. _shopEventRecords.Select(static r => r.ShopEventId).OfType<string>().Distinct(StringComparer.Ordinal)];

    public IReadOnlyReactiveProperty<int> GetAmountPurchasedByPurchasableId(int purchasableId) => Counter(purchasableId);

    public IReadOnlyReactiveProperty<int> GetAmountPurchasedForShopEventByPurchasableId(int purchasableId, string shopEventId) =>
        Counter(purchasableId, shopEventId);

    public void IncrementPurchased(int purchasableId) => Counter(purchasableId).Value++;

    public void IncrementPurchasedForShopEvent(int purchasableId, string shopEventId) => Counter(purchasableId, shopEventId).Value++;

    public void PruneShopEvent(string shopEventId)
    {
        if (_shopEventOwners.Remove(shopEventId, out var owner))
            owner.Dispose();
        foreach (var key in _perShopEvent.Keys.Where(k => k.ShopEventId == shopEventId).ToList())
            _perShopEvent.Remove(key);
        _shopEventRecords.RemoveAll(r => r.ShopEventId == shopEventId);
    }

    private ReactiveProperty<int> Counter(int purchasableId)
    {
        if (_overall.TryGetValue(purchasableId, out var counter))
            return counter;
        counter = new ReactiveProperty<int>(_stored.TryGetValue(purchasableId, out var stored) ? stored : 0).AddTo(_disposer);
        counter.Subscribe(v => _stored[purchasableId] = v).AddTo(_disposer);
        _overall.Add(purchasableId, counter);
        return counter;
    }

    private ReactiveProperty<int> Counter(int purchasableId, string shopEventId)
    {
        if (string.IsNullOrEmpty(shopEventId))
            throw new ArgumentException("shopEventId cannot be null", nameof(shopEventId));
        if (_perShopEvent.TryGetValue((shopEventId, purchasableId), out var counter))
            return counter;
        if (!_shopEventOwners.TryGetValue(shopEventId, out var owner))
            _shopEventOwners.Add(shopEventId, owner = []);
        var record = _shopEventRecords.Find(r => r.ShopEventId == shopEventId && r.PurchasableId == purchasableId);
        if (record is null)
        {
            record = new TRecord { ShopEventId = shopEventId, PurchasableId = purchasableId };
            _shopEventRecords.Add(record);
        }
        counter = new ReactiveProperty<int>(record.AmountPurchased);
        owner.Add(counter);
        owner.Add(counter.SkipLatestValueOnSubscribe().Subscribe(v => record.AmountPurchased = v));
        _perShopEvent.Add((shopEventId, purchasableId), counter);
        return counter;
    }
}
