using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Store.Purchasing;

/// <summary>A purchase that did not go through, and why.</summary>
public sealed record FailedPurchase(StoreProduct Product, StorePurchaseFailureReason Reason);
