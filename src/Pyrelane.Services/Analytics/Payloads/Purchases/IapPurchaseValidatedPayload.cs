/*
 * Names the validated-purchase event and passes its arguments to IapPurchasePayload; it has no
 * defaults, so missing values must be given as null.
 */
namespace Pyrelane.Services.Analytics.Payloads.Purchases;

/// <summary>A purchase whose receipt the backend validated.</summary>
public sealed class IapPurchaseValidatedPayload(string? type, string? itemStoreId, string? transactionId, decimal localPrice,
    string? currencyCode, int? offerId, string? offerName, Dictionary<string, int>? content, string? keelsonOfferId,
    int? keelsonOfferVersion, string? receiptRaw)
    : IapPurchasePayload(type, itemStoreId, transactionId, localPrice, currencyCode, offerId, offerName, content, keelsonOfferId,
        keelsonOfferVersion, receiptRaw)
{
    /// <summary>
    /// This name is the difference from IapPurchaseSucceededPayload, as the members are the same.
    /// </summary>
    public override string GetEventName() => nameof(DataPlatformEventName.IapPurchaseValidated);
}
