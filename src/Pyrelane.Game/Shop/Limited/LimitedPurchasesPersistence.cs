using System.Reactive.Disposables;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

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
/// The counters over one side's savegame record. A counter is made at its first use and writes every value through,
/// its first one included, so reading a package's count stores it.
/// </summary>
public abstract class LimitedPurchasesPersistence : ILimitedPurchasesPersistence
{
    private readonly IDisposer _disposer;
    private readonly Dictionary<int, ReactiveProperty<int>> _overall = [];
    private readonly Dictionary<(string ShopEventId, int PurchasableId), ReactiveProperty<int>> _perShopEvent = [];
    private readonly Dictionary<string, CompositeDisposable> _shopEventOwners = [];

    protected LimitedPurchasesPersistence(IDisposer disposer)
    {
        _disposer = disposer;
        disposer.OnDisposal(() =>
        {
            foreach (var owner in _shopEventOwners.Values)
                owner.Dispose();
            _shopEventOwners.Clear();
        });
    }

    public IReadOnlyList<string> ShopEventIds => [.. StoredShopEventIds().Distinct(StringComparer.Ordinal)];

    /// <summary>The counts outside sales, by package id.</summary>
    protected abstract IDictionary<int, int> Overall { get; }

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
        RemoveShopEventRecords(shopEventId);
    }

    protected abstract IEnumerable<string> StoredShopEventIds();

    /// <summary>The stored count of the package within the sale, appending a record at 0 when there is none.</summary>
    protected abstract int ReadOrAddShopEventRecord(string shopEventId, int purchasableId);

    protected abstract void WriteShopEventRecord(string shopEventId, int purchasableId, int amount);

    protected abstract void RemoveShopEventRecords(string shopEventId);

    private ReactiveProperty<int> Counter(int purchasableId)
    {
        if (_overall.TryGetValue(purchasableId, out var counter))
            return counter;
        counter = new ReactiveProperty<int>(Overall.TryGetValue(purchasableId, out var stored) ? stored : 0).AddTo(_disposer);
        counter.Subscribe(v => Overall[purchasableId] = v).AddTo(_disposer);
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
        counter = new ReactiveProperty<int>(ReadOrAddShopEventRecord(shopEventId, purchasableId));
        owner.Add(counter);
        owner.Add(counter.SkipLatestValueOnSubscribe().Subscribe(v => WriteShopEventRecord(shopEventId, purchasableId, v)));
        _perShopEvent.Add((shopEventId, purchasableId), counter);
        return counter;
    }
}
