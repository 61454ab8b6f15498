using System.Globalization;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Services.Store;

namespace Pyrelane.StandIns.Store;

/// <summary>
/// The sandbox store: it sells exactly the products it is started with, at its own prices, and charges nothing. A
/// purchase shows its own dialog above everything; Buy writes the purchase to the ledger in the data folder before the
/// game hears of it, Cancel fails it as cancelled by the player. A purchase stays open until the game confirms it, and
/// one still open when the game ends is reported again after the next start. Bought non-consumables stay owned: a
/// second purchase reports the first transaction again, and a restore reports each. Every answer comes on a later
/// frame, on the main thread. It can be told to fail its start, to fail or hold open the next purchase, and to miss
/// products.
/// </summary>
public sealed class StoreStandIn : IStoreModule, IStoreController
{
    private readonly FrameDriver _frames;
    private readonly IRandomProvider _random;
    private readonly StorePriceList _prices;
    private readonly ReactiveProperty<StoreDialogRequest?> _showing = new(null);
    private readonly HashSet<string> _heldThisRun = [];
    private IStoreListener? _listener;
    private List<StoreProduct> _products = [];
    private bool _reportedOpenPurchases;

    public StoreStandIn(FrameDriver frames, IRandomProvider random, string dataFolder, StorePriceList prices, CultureInfo priceCulture)
    {
        _frames = frames;
        _random = random;
        _prices = prices;
        PriceCulture = priceCulture;
        Ledger = new StoreLedger(dataFolder);
    }

    public StoreLedger Ledger { get; }

    /// <summary>What the store was asked and answered, bounded: "Cancelled ID" for each purchase the player cancelled.</summary>
    public BoundedRecord<string> Received { get; } = new();

    public CultureInfo PriceCulture { get; }

    /// <summary>The purchase whose dialog is on screen, if any.</summary>
    public IReadOnlyReactiveProperty<StoreDialogRequest?> Showing => _showing;

    /// <summary>When set, every start fails for this reason.</summary>
    public StoreInitializationFailureReason? InitializationFailure { get; set; }

    /// <summary>When set, the next purchase fails for this reason once the player presses Buy.</summary>
    public StorePurchaseFailureReason? NextPurchaseFailure { get; set; }

    /// <summary>When set, the next purchase is written to the ledger but reported only after the next start.</summary>
    public bool NextPurchaseStaysOpen { get; set; }

    /// <summary>Products the store does not have: they are listed with an empty price and cannot be bought.</summary>
    public HashSet<string> MissingProducts { get; } = [];

    public bool IsInitialized => _listener is not null && _products.Count > 0;

    public IReadOnlyList<StoreProduct> Products => _products;

    public void Initialize(IStoreListener listener, IReadOnlyList<StoreProductDefinition> products) => _frames.Post(() =>
    {
        if (InitializationFailure is { } reason)
        {
            listener.OnInitializeFailed(reason, "The sandbox store was told to fail its start");
            return;
        }
        _listener = listener;
        _products = [.. products.Select(Describe)];
        listener.OnInitialized(this);
        if (_reportedOpenPurchases)
            return;
        _reportedOpenPurchases = true;
        _frames.Post(ReportOpenPurchases);
    });

    public void InitiatePurchase(StoreProduct product) => _frames.Post(() =>
    {
        var listener = Listener;
        var id = product.Definition.Id;
        if (_showing.Value is not null || Ledger.OpenFor(id) is not null)
        {
            listener.OnPurchaseFailed(Describe(product.Definition), StorePurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        if (!IsSold(id))
        {
            listener.OnPurchaseFailed(Describe(product.Definition), StorePurchaseFailureReason.ProductUnavailable);
            return;
        }
        var owned = product.Definition.Type == StoreProductType.NonConsumable && Ledger.Owned(id) is not null;
        _prices.TryGet(id, out var price);
        _showing.Value = new StoreDialogRequest(Describe(product.Definition), price.TitleTerm, owned);
    });

    /// <summary>The player pressed Buy (or, for an owned product, OK) in the dialog.</summary>
    public void Buy()
    {
        if (_showing.Value is not { } request)
            return;
        _showing.Value = null;
        var definition = request.Product.Definition;
        if (request.AlreadyOwned && Ledger.Owned(definition.Id) is { } old)
        {
            Answer(l => l.ProcessPurchase(Describe(definition, old.TransactionId)));
            return;
        }
        if (NextPurchaseFailure is { } reason)
        {
            NextPurchaseFailure = null;
            Answer(l => l.OnPurchaseFailed(Describe(definition), reason));
            return;
        }
        var entry = new StoreLedgerEntry
        {
            TransactionId = NewTransactionId(),
            ProductId = definition.Id,
            ProductType = definition.Type,
            PurchasedAt = _frames.Clock.Now,
        };
        Ledger.Add(entry);
        if (NextPurchaseStaysOpen)
        {
            NextPurchaseStaysOpen = false;
            _heldThisRun.Add(entry.TransactionId);
            return;
        }
        Answer(l => l.ProcessPurchase(Describe(definition, entry.TransactionId)));
    }

    /// <summary>The player pressed Cancel in the dialog, or the back key.</summary>
    public void Cancel()
    {
        if (_showing.Value is not { } request)
            return;
        _showing.Value = null;
        Received.Add("Cancelled " + request.Product.Definition.Id);
        Answer(l => l.OnPurchaseFailed(Describe(request.Product.Definition), StorePurchaseFailureReason.UserCancelled));
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        if (product.TransactionId is { } transaction && Ledger.Find(transaction) is { Confirmed: false } entry)
            Ledger.Confirm(entry);
    }

    public void RestoreTransactions(Action<bool> done) => _frames.Post(() =>
    {
        if (_listener is not { } listener)
        {
            done(false);
            return;
        }
        foreach (var entry in Ledger.Entries.Where(static e => e.Confirmed && e.ProductType == StoreProductType.NonConsumable).ToList())
            listener.ProcessPurchase(Describe(Definition(entry), entry.TransactionId));
        _frames.Post(() => done(true));
    });

    private IStoreListener Listener => _listener ?? throw new InvalidOperationException("The sandbox store has not started");

    private void Answer(Action<IStoreListener> answer)
    {
        var listener = Listener;
        _frames.Post(() => answer(listener));
    }

    private void ReportOpenPurchases()
    {
        foreach (var entry in Ledger.Open.Where(e => !_heldThisRun.Contains(e.TransactionId)).ToList())
            Listener.ProcessPurchase(Describe(Definition(entry), entry.TransactionId));
    }

    private StoreProductDefinition Definition(StoreLedgerEntry entry) =>
        _products.FirstOrDefault(p => p.Definition.Id == entry.ProductId)?.Definition
        ?? new StoreProductDefinition(entry.ProductId, entry.ProductType);

    private bool IsSold(string productId) => !MissingProducts.Contains(productId) && _prices.TryGet(productId, out _);

    private StoreProduct Describe(StoreProductDefinition definition) => Describe(definition, null);

    private StoreProduct Describe(StoreProductDefinition definition, string? transactionId)
    {
        var currency = StorePriceList.CurrencyCode(PriceCulture);
        if (!IsSold(definition.Id) || !_prices.TryGet(definition.Id, out var price))
            return new StoreProduct(definition, new StoreProductMetadata(string.Empty, definition.Id, string.Empty, currency, 0), transactionId);
        var metadata = new StoreProductMetadata(
            StorePriceList.Format(price.Amount, PriceCulture), definition.Id, definition.Id, currency, price.Amount);
        return new StoreProduct(definition, metadata, transactionId);
    }

    private string NewTransactionId()
    {
        var bytes = new byte[6];
        _random.NextBytes(bytes);
        return string.Create(CultureInfo.InvariantCulture, $"sandbox-{Ledger.Entries.Count + 1:D4}-{Convert.ToHexStringLower(bytes)}");
    }
}
