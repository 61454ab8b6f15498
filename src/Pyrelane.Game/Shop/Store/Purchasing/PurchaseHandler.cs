/*
 * Keeps reported purchases in an in-memory queue and hands them to the game one by one.
 * TriggerPendingPurchase adds a purchase, and the head is published through _current, which
 * OnPurchasePending reads on each frame. The game must call Consume on it and then
 * ConfirmPendingPurchase, which announces it, confirms it at the store, removes it and publishes
 * the next. While the game is not ready the head waits, and a change to ready publishes it a frame
 * later. Failures are only relayed and never touch the queue.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Store.Purchasing;

/// <summary>
/// The queue between the store's purchase reports and the game: one purchase at a time is handed on, kept open at the
/// store until the game has accepted it, then confirmed there before the next one is handed on.
/// </summary>
public interface IPurchaseHandler
{
    /// <summary>The head of the queue, to each listener once, on a frame after it became the head or the listener joined.</summary>
    IObservable<PendingPurchase> OnPurchasePending { get; }

    /// <summary>
    /// Fires during ConfirmPendingPurchase, before the store is told, while the purchase is still
    /// the head of the queue.
    /// </summary>
    IObservable<StoreProduct> OnPurchaseCompleted { get; }

    IObservable<FailedPurchase> OnPurchaseFailed { get; }

    /// <exception cref="InvalidOperationException">The store has not started.</exception>
    void InitiatePurchase(StoreProduct product);

    /// <summary>
    /// Accepts only the current head, and only after Consume was called on it; otherwise it logs an
    /// error and changes nothing.
    /// </summary>
    void ConfirmPendingPurchase(PendingPurchase pendingPurchase);

    void FailPurchase(StoreProduct product, StorePurchaseFailureReason reason);

    /// <summary>Queues a purchase the store reported; one already queued under its transaction id is ignored.</summary>
    void TriggerPendingPurchase(StoreProduct product);
}

/// <inheritdoc />
public sealed class PurchaseHandler : IPurchaseHandler
{
    /// <summary>
    /// Index 0 is the head, the one purchase on offer to the game; it stays in the list until it is
    /// confirmed.
    /// </summary>
    private readonly List<PendingPurchase> _queue = [];
    /// <summary>
    /// Keeps the last confirmed purchase when the queue runs empty; listeners do not hear it again
    /// because the Consumed check filters it out.
    /// </summary>
    private readonly ReactiveProperty<PendingPurchase?> _current;
    private readonly Subject<StoreProduct> _completed;
    private readonly Subject<FailedPurchase> _failed;
    private readonly IStoreControllerProvider _controllers;
    private readonly IPurchaseQueueProcessorAvailabilityProvider _availability;
    private readonly IIapLogger _logger;

    public PurchaseHandler(
        IStoreControllerProvider controllers, IPurchaseQueueProcessorAvailabilityProvider availability, IIapLogger logger,
        IDispatcher dispatcher, IDisposer disposer)
    {
        _controllers = controllers;
        _availability = availability;
        _logger = logger;
        var frames = dispatcher.EveryUpdate;
        _current = new ReactiveProperty<PendingPurchase?>(null).AddTo(disposer);
        _completed = new Subject<StoreProduct>().AddTo(disposer);
        _failed = new Subject<FailedPurchase>().AddTo(disposer);
        // Each listener hears the head on its own next frame, and each purchase once.
        OnPurchasePending = Observable.Defer(() => frames
            .Select(_ => _current.Value)
            .Where(static p => p is { Consumed: false })
            .Select(static p => p!)
            .Distinct());
        // Skips the value present at subscription and reacts only to later changes to true. The
        // retry waits one frame and checks readiness again, so a provider that has turned false by
        // then publishes nothing. Publishing the same head twice is harmless to a listener, as
        // Distinct lets it through once.
        availability.IsAvailable.SkipLatestValueOnSubscribe().Where(static a => a)
            .SelectMany(_ => frames.Take(1))
            .Subscribe(_ => TryTriggerNextPendingPurchase())
            .AddTo(disposer);
    }

    public IObservable<PendingPurchase> OnPurchasePending { get; }

    public IObservable<StoreProduct> OnPurchaseCompleted => _completed;

    public IObservable<FailedPurchase> OnPurchaseFailed => _failed;

    public void InitiatePurchase(StoreProduct product)
    {
        // The slot is empty until the store has started, so an early call throws here; IapService
        // catches this to clear its in-progress flag and rethrows.
        var controller = _controllers.GetController().Value
            ?? throw new InvalidOperationException("[IAP] Store Controller has not yet been set! Please wait until it is initialized!");
        controller.InitiatePurchase(product);
    }

    public void TriggerPendingPurchase(StoreProduct product)
    {
        // Compares transaction ids, not product ids, so two separate purchases of the same product
        // both get a place. Only purchases still in the queue are compared.
        if (_queue.Any(p => p.Product.TransactionId == product.TransactionId))
        {
            _logger.Info("Not triggering pending purchase again, as it was already in the queue! Was " + product.Definition.Id);
            return;
        }
        _queue.Add(new PendingPurchase(product));
        _logger.Info("Enqueued pending purchase: " + product.Definition.Id);
        // Only a purchase that lands in an empty queue is published now. With one already waiting
        // the count becomes 2, and the newcomer's turn comes when the head is confirmed.
        if (_queue.Count == 1)
            TryTriggerNextPendingPurchase();
        else
            _logger.Info("Not triggering pending purchase as there are still pending purchases in the queue to be resolved!");
    }

    public void ConfirmPendingPurchase(PendingPurchase pendingPurchase)
    {
        var head = _queue.Count > 0 ? _queue[0] : null;
        // Compared by reference, so an equal-looking PendingPurchase made elsewhere is refused, as
        // is any confirmation while the queue is empty.
        if (!ReferenceEquals(head, pendingPurchase))
        {
            _logger.Error($"Latest Pending Purchase ({head?.StoreId ?? string.Empty}) does not match provided Pending Purchase to confirm ({pendingPurchase.StoreId})!");
            return;
        }
        if (!head.Consumed)
        {
            _logger.Error("Latest Pending Purchase (" + head.StoreId + ") was not consumed!");
            return;
        }
        // Checked before anything is changed: if the controller is missing, the purchase remains
        // the head and can be confirmed later.
        var controller = _controllers.GetController().Value
            ?? throw new InvalidOperationException("[IAP] StoreControllerAdapter was not yet set!");
        // Listeners run while the purchase is still queued, so if the store reports the same
        // transaction again during this call it is recognised as a duplicate, and a new one merely
        // lines up behind it.
        _completed.OnNext(head.Product);
        controller.ConfirmPendingPurchase(head.Product);
        _queue.RemoveAt(0);
        _logger.Info("Confirmed pending purchase for " + head.StoreId);
        // The removal has to come first, since this publishes whatever is at index 0.
        TryTriggerNextPendingPurchase();
    }

    public void FailPurchase(StoreProduct product, StorePurchaseFailureReason reason) => _failed.OnNext(new FailedPurchase(product, reason));

    /// <summary>
    /// Called when a first purchase arrives, after a confirmation and when the game becomes ready;
    /// an empty queue or a game that is not ready leaves _current as it was.
    /// </summary>
    private void TryTriggerNextPendingPurchase()
    {
        if (_queue.Count == 0)
        {
            _logger.Info("No pending purchase to trigger");
            return;
        }
        if (!_availability.IsAvailable.Value)
        {
            _logger.Info("Not publishing pending Purchase: Queue processor not ready yet.");
            return;
        }
        // The purchase is not removed here, only shown; listeners pick it up on a later frame.
        _current.Value = _queue[0];
        _logger.Info("Publishing Pending Purchase: " + _queue[0].StoreId);
    }
}
