/*
 * Names the store-success event and passes its arguments to IapPurchasePayload, with null defaults
 * for those after currencyCode.
 */
namespace Pyrelane.Services.Analytics.Payloads.Purchases;

/// <summary>A store purchase succeeded; the one purchase payload the game sends.</summary>
public sealed class IapPurchaseSucceededPayload(string? type, string? itemStoreId, string? transactionId, decimal localPrice,
    string? currencyCode, int? offerId = null, string? offerName = null, Dictionary<string, int>? content = null,
    string? keelsonOfferId = null, int? keelsonOfferVersion = null, string? receiptRaw = null)
    : IapPurchasePayload(type, itemStoreId, transactionId, localPrice, currencyCode, offerId, offerName, content, keelsonOfferId,
        keelsonOfferVersion, receiptRaw)
{
    /// <summary>
    /// The same name as IapSucceededPayload, whose members differ, so the name alone does not
    /// identify the layout.
    /// </summary>
    public override string GetEventName() => nameof(DataPlatformEventName.IapSucceeded);
}
