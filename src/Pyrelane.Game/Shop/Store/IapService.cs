using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shop.Store.Catalogue;
using Pyrelane.Game.Shop.Store.Purchasing;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Store;

/// <summary>The store as the game buys through it: whether it has started, buying by package id, confirming, restoring.</summary>
public interface IIapService
{
    IReadOnlyReactiveProperty<bool> IsInitialized { get; }

    /// <summary>True from a purchase's start until it ends, and throughout a restore.</summary>
    IReadOnlyReactiveProperty<bool> IsPurchaseInProgress { get; }

    IObservable<PendingPurchase> OnPurchasePending { get; }

    IObservable<StoreProduct> OnPurchaseCompleted { get; }

    /// <exception cref="InvalidOperationException">The store has not started, or lacks the product.</exception>
    void Purchase(int iapId);

    void Confirm(PendingPurchase pendingPurchase);

    void Restore();
}

/// <summary>
/// Starts purchases and confirms them, keeping the in-progress flag: a purchase's end clears it unless a restore runs,
/// and a purchase that fails to start clears it too, its error still reaching the caller.
/// </summary>
public sealed class IapService : IIapService
{
    private readonly IIapLogger _logger;
    private readonly IIapStoreCatalogue _catalogue;
    private readonly IStoreProductProvider _products;
    private readonly IPurchaseHandler _handler;
    private readonly IPurchaseRestoreService _restore;
    private readonly ReactiveProperty<bool> _inProgress;
    private bool _restoring;

    public IapService(
        IIapLogger logger, IIapStoreCatalogue catalogue, IStoreProductProvider products, IPurchaseHandler handler,
        IPurchaseRestoreService restore, IStoreControllerProvider controllers, IDisposer disposer)
    {
        _logger = logger;
        _catalogue = catalogue;
        _products = products;
        _handler = handler;
        _restore = restore;
        _inProgress = new ReactiveProperty<bool>(false).AddTo(disposer);
        IsInitialized = controllers.GetController().Select(static c => c is not null).ToReadOnlyReactiveProperty().AddTo(disposer);
        handler.OnPurchaseFailed.Subscribe(f =>
        {
            _logger.Error("Purchase Failed: " + f.Product.Definition.Id);
            EndPurchase();
        }).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsInitialized { get; }

    public IReadOnlyReactiveProperty<bool> IsPurchaseInProgress => _inProgress;

    public IObservable<PendingPurchase> OnPurchasePending => _handler.OnPurchasePending;

    public IObservable<StoreProduct> OnPurchaseCompleted => _handler.OnPurchaseCompleted;

    public void Purchase(int iapId)
    {
        if (!IsInitialized.Value)
            throw new InvalidOperationException("IapService Is not yet initialized!");
        _inProgress.Value = true;
        try
        {
            _handler.InitiatePurchase(_products.GetStoreProduct(_catalogue.GetIapProductData(iapId)));
        }
        catch
        {
            EndPurchase();
            throw;
        }
    }

    public void Confirm(PendingPurchase pendingPurchase)
    {
        _logger.Info("Consuming Purchase: " + pendingPurchase.StoreId);
        pendingPurchase.Consume();
        _handler.ConfirmPendingPurchase(pendingPurchase);
        EndPurchase();
    }

    public void Restore()
    {
        _logger.Info("Purchase Restore: STARTING");
        _inProgress.Value = true;
        _restoring = true;
        _restore.Restore().Then(ok =>
        {
            _logger.Info("Purchase Restore: COMPLETED");
            _restoring = false;
            _inProgress.Value = false;
            if (!ok)
                _logger.Error("Restore failed for unknown reasons!");
        });
    }

    private void EndPurchase()
    {
        if (!_restoring)
            _inProgress.Value = false;
    }
}
