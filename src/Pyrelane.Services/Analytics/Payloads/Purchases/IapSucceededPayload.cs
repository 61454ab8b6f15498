/*
 * Describes a successful funnel purchase with offer, price, receipt and transaction as flat
 * members, where the other funnel payloads use nested objects.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.Purchases;

/// <summary>A purchase of the funnel succeeded; told apart from the older success payload by its members.</summary>
public sealed class IapSucceededPayload(string? currencyCode, string? iapFunnelId, string? itemStoreId, string? keelsonOfferId,
    string? keelsonOfferVersion, decimal localPrice, string? offerId, string? offerName, string? receiptRaw, string? transactionId,
    Dictionary<string, int>? content, Dictionary<string, object?>? context) : IDataPlatformPayload
{
    /// <summary>
    /// Many constructor strings sit side by side, so swapped positional arguments still compile.
    /// </summary>
    public string? CurrencyCode { get; set; } = currencyCode;
    public string? IapFunnelId { get; set; } = iapFunnelId;
    public string? ItemStoreId { get; set; } = itemStoreId;
    public string? KeelsonOfferId { get; set; } = keelsonOfferId;
    /// <summary>
    /// Text here but int? in IapOfferDto and IapPayload, so a version taken from them needs
    /// converting.
    /// </summary>
    public string? KeelsonOfferVersion { get; set; } = keelsonOfferVersion;
    public decimal LocalPrice { get; set; } = localPrice;
    public string? OfferId { get; } = offerId;
    public string? OfferName { get; } = offerName;
    public string? ReceiptRaw { get; } = receiptRaw;
    public string? TransactionId { get; } = transactionId;
    public Dictionary<string, int>? Content { get; } = content;
    public Dictionary<string, object?>? Context { get; } = context;

    /// <summary>
    /// IapPurchaseSucceededPayload returns this name too, so both must change together to stay one
    /// event.
    /// </summary>
    public string GetEventName() => nameof(DataPlatformEventName.IapSucceeded);
}
