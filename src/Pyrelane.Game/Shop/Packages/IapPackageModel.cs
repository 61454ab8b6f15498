using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Items;
using Pyrelane.Game.Shop.Store;
using Pyrelane.Game.Shop.Store.Catalogue;
using Pyrelane.Game.Shop.Store.Purchasing;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>One real-money package as the shop shows and buys it.</summary>
public interface IIapPackageModel
{
    int IapId { get; }

    IapPackage Package { get; }

    IReadOnlyList<IRewardItem<GameItemType>> RewardItems { get; }

    /// <summary>The store's price text, or the loading text until the store has started.</summary>
    IReadOnlyReactiveProperty<string> LocalizedPrice { get; }

    IReadOnlyReactiveProperty<bool> IsOwned { get; }

    IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    IReadOnlyReactiveProperty<bool> CanPurchase { get; }

    /// <summary>Once per accepted purchase, after the store's confirmation and before the grant.</summary>
    IObservable<Unit> OnPackagePurchased { get; }

    IAvailabilityStrategy AvailabilityStrategy { get; }

    /// <exception cref="InvalidOperationException">The store has not started.</exception>
    void Purchase();

    bool ContainsRewardOfType(GameItemType type);

    double GetRewardAmountOfType(GameItemType type);
}

/// <summary>
/// Takes the store's purchases of its product from the queue: confirms each, tells its listeners and has the package
/// granted. A listener that fails is logged and the grant still happens; an owned package reported again is only
/// confirmed.
/// </summary>
public sealed class IapPackageModel : IIapPackageModel
{
    private readonly IIapService _store;
    private readonly IIapPackageProcessor _processor;
    private readonly IMVPLogger _logger;
    private readonly ReactiveProperty<string> _price;
    private readonly Subject<Unit> _purchased;

    public IapPackageModel(
        IapPackage package, IAvailabilityStrategy availability, IIapService store, IIapPriceProvider prices,
        IIapPackageProcessor processor, IMVPLogger logger, IDisposer disposer)
    {
        Package = package;
        AvailabilityStrategy = availability;
        _store = store;
        _processor = processor;
        _logger = logger;
        _price = new ReactiveProperty<string>(prices.GetLocalizedPrice(package.IapId)).AddTo(disposer);
        _purchased = new Subject<Unit>().AddTo(disposer);
        store.IsInitialized.CombineLatest(prices.IsAvailable, static (i, a) => i && a).Where(static ready => ready)
            .Subscribe(_ => _price.Value = prices.GetLocalizedPrice(package.IapId)).AddTo(disposer);
        store.OnPurchasePending.Where(p => !p.Consumed && p.StoreId == package.IapProductData.StoreString)
            .Subscribe(Accept).AddTo(disposer);
        CanPurchase = availability.IsOwned.CombineLatest(availability.IsAvailable, static (o, a) => !o && a)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public int IapId => Package.IapId;

    public IapPackage Package { get; }

    public IReadOnlyList<IRewardItem<GameItemType>> RewardItems => Package.RewardItems;

    public IReadOnlyReactiveProperty<string> LocalizedPrice => _price;

    public IReadOnlyReactiveProperty<bool> IsOwned => AvailabilityStrategy.IsOwned;

    public IReadOnlyReactiveProperty<bool> IsAvailable => AvailabilityStrategy.IsAvailable;

    public IReadOnlyReactiveProperty<bool> CanPurchase { get; }

    public IObservable<Unit> OnPackagePurchased => _purchased;

    public IAvailabilityStrategy AvailabilityStrategy { get; }

    public void Purchase() => _store.Purchase(IapId);

    public bool ContainsRewardOfType(GameItemType type) => RewardItems.Any(r => r.GameItemType == type);

    public double GetRewardAmountOfType(GameItemType type) => RewardItems.Where(r => r.GameItemType == type).Sum(static r => r.Amount);

    // The store hears a purchase taken only once it is granted and on disk: it never reports a confirmed purchase again,
    // so a crash in between would lose it. One it reports again, already granted before such a crash, is only confirmed.
    private void Accept(PendingPurchase pending)
    {
        var transaction = pending.Product.TransactionId;
        if ((Package.ProductType == StoreProductType.NonConsumable && IsOwned.Value) || _processor.IsGranted(transaction))
        {
            _store.Confirm(pending);
            return;
        }
        try
        {
            _purchased.OnNext(Unit.Default);
        }
        catch (Exception e)
        {
            _logger.Log(LogLevel.Error, $"[IAP] A listener of package {IapId} failed; the purchase is granted all the same", e, null);
        }
        _processor.Process(Package, transaction);
        _store.Confirm(pending);
    }
}
