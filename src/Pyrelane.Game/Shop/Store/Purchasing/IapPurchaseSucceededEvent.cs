namespace Pyrelane.Game.Shop.Store.Purchasing;

/// <summary>A purchase the store reported, as analytics send it.</summary>
public sealed record IapPurchaseSucceededEvent(string IapType, string StoreId, string TransactionId, decimal LocalPrice, string CurrencyCode);
