/*
 * Holds the flat offer and price members shared by the older purchase events; IapPurchasePayload
 * extends it, and the concrete classes below that supply the event name.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.Purchases;

/// <summary>The common members of the older purchase payloads.</summary>
public abstract class IapPayload(string? type, string? itemStoreId, decimal localPrice, string? currencyCode, int? offerId,
    string? offerName, Dictionary<string, int>? content, string? keelsonOfferId, int? keelsonOfferVersion) : IDataPlatformPayload
{
    public string? Type { get; } = type;
    public string? ItemStoreId { get; } = itemStoreId;
    public decimal LocalPrice { get; } = localPrice;
    public string? CurrencyCode { get; } = currencyCode;
    public int? OfferId { get; } = offerId;
    public string? OfferName { get; } = offerName;
    /// <summary>
    /// Get-only fixes the reference, not the contents: the caller's dictionary is stored uncopied
    /// and may be null.
    /// </summary>
    public Dictionary<string, int>? Content { get; } = content;
    public string? KeelsonOfferId { get; } = keelsonOfferId;
    public int? KeelsonOfferVersion { get; } = keelsonOfferVersion;

    /// <summary>
    /// Abstract because one set of members serves more than one event.
    /// </summary>
    public abstract string GetEventName();
}
