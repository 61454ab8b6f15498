/*
 * Adds the transaction id and receipt to IapPayload and passes the rest on to it; it stays
 * abstract because GetEventName is left to the succeeded and validated payloads.
 */
namespace Pyrelane.Services.Analytics.Payloads.Purchases;

/// <summary>An older purchase payload that also carries the store's transaction and receipt.</summary>
public abstract class IapPurchasePayload(string? type, string? itemStoreId, string? transactionId, decimal localPrice,
    string? currencyCode, int? offerId, string? offerName, Dictionary<string, int>? content, string? keelsonOfferId,
    int? keelsonOfferVersion, string? receiptRaw)
    : IapPayload(type, itemStoreId, localPrice, currencyCode, offerId, offerName, content, keelsonOfferId, keelsonOfferVersion)
{
    public string? TransactionId { get; } = transactionId;
    public string? ReceiptRaw { get; } = receiptRaw;
}
