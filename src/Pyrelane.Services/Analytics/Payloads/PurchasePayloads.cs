/*
 * Defines the purchase events and the small records they carry, in two families. The funnel
 * payloads implement IDataPlatformPayload directly; they group their data in offer, pricing and
 * impression objects, except IapSucceededPayload, which holds offer and price as flat members. The
 * older payloads derive from IapPayload, with IapPurchasePayload adding the transaction and
 * receipt. A caller fills a payload through its constructor, which checks nothing, and
 * GetEventName supplies the event name. IapSucceededPayload and IapPurchaseSucceededPayload return
 * the same name, so that name alone does not tell their layouts apart.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>Where a purchase offer was shown from and whether the game forced it.</summary>
public sealed record IapImpressionSource(bool Forced, string? UIElement, string? UIElementTrigger);

/// <summary>The offer a purchase is about, with the live-operations offer it came from when there is one.</summary>
public sealed record IapOfferDto(string? ItemStoreId, string? KeelsonOfferId, int? KeelsonOfferVersion, string? OfferName);

/// <summary>The price in the player's store currency.</summary>
public sealed record IapPricingDto(string? CurrencyCode, decimal LocalPrice);

/// <summary>How an offer was presented.</summary>
public sealed record IapImpressionDto(string? ImpressionType, IapImpressionSource? ImpressionSource);

/// <summary>What started a purchase; nothing fills it yet, so both members are always null.</summary>
public sealed class IapInitiationDto
{
    public string? InitiationUIElement { get; }
    public IapImpressionSource? ImpressionSource { get; }
}

/// <summary>Why a purchase failed; nothing fills it yet, so every member is always null.</summary>
public sealed class IapFailDto
{
    public string? Step { get; }
    public string? Reason { get; }
    public string? ErrorCode { get; }
    public string? ErrorMessage { get; }
    public IapImpressionSource? ImpressionSource { get; }
}

/// <summary>An offer was shown; missing content and context are written as empty objects.</summary>
public sealed class IapImpressionPayload(IapImpressionDto? impression, IapOfferDto? offer, IapPricingDto? pricing,
    string? iapFunnelId, Dictionary<string, int>? content, Dictionary<string, object?>? context) : IDataPlatformPayload
{
    /// <summary>
    /// The funnel id is the fourth constructor argument here, but the first in the initiated,
    /// cancelled and failed payloads.
    /// </summary>
    public string? IapFunnelId { get; set; } = iapFunnelId;
    public IapImpressionDto? Impression { get; set; } = impression;
    public IapOfferDto? Offer { get; set; } = offer;
    public IapPricingDto? Pricing { get; set; } = pricing;
    /// <summary>
    /// A null argument becomes a new empty dictionary for this instance. A given dictionary is
    /// stored by reference, so later changes by the caller show here.
    /// </summary>
    public Dictionary<string, int> Content { get; set; } = content ?? [];
    public Dictionary<string, object?> Context { get; set; } = context ?? [];

    /// <summary>
    /// The name comes from the enum member through nameof, so renaming that member also changes the
    /// event name.
    /// </summary>
    public string GetEventName() => nameof(DataPlatformEventName.IapImpression);
}

/// <summary>The player started a purchase.</summary>
public sealed class IapInitiatedPayload(string? iapFunnelId, IapInitiationDto? initiation, IapOfferDto? offer,
    IapPricingDto? pricing, Dictionary<string, int>? content, Dictionary<string, object?>? context) : IDataPlatformPayload
{
    public string? IapFunnelId { get; set; } = iapFunnelId;
    public IapInitiationDto? Initiation { get; set; } = initiation;
    public IapOfferDto? Offer { get; set; } = offer;
    public IapPricingDto? Pricing { get; set; } = pricing;
    /// <summary>
    /// Null stays null here, unlike in IapImpressionPayload, so code that reads or adds entries
    /// must check first.
    /// </summary>
    public Dictionary<string, int>? Content { get; set; } = content;
    public Dictionary<string, object?>? Context { get; set; } = context;

    public string GetEventName() => nameof(DataPlatformEventName.IapInitiated);
}

/// <summary>The player cancelled a purchase.</summary>
public sealed class IapCancelledPayload(string? iapFunnelId, IapImpressionSource? impressionSource, IapOfferDto? offer,
    IapPricingDto? pricing, Dictionary<string, int>? content, Dictionary<string, object?>? context) : IDataPlatformPayload
{
    public string? IapFunnelId { get; set; } = iapFunnelId;
    /// <summary>
    /// Holds the source directly, without the ImpressionType that IapImpressionDto adds in the
    /// impression payload.
    /// </summary>
    public IapImpressionSource? ImpressionSource { get; set; } = impressionSource;
    public IapOfferDto? Offer { get; set; } = offer;
    public IapPricingDto? Pricing { get; set; } = pricing;
    /// <summary>
    /// Null is kept as null, as in the initiated payload, so "no content given" stays distinct from
    /// an empty dictionary.
    /// </summary>
    public Dictionary<string, int>? Content { get; set; } = content;
    public Dictionary<string, object?>? Context { get; set; } = context;

    public string GetEventName() => nameof(DataPlatformEventName.IapCancelled);
}

/// <summary>A purchase failed.</summary>
public sealed class IapFailedPayload(string? iapFunnelId, IapFailDto? fail, IapOfferDto? offer, IapPricingDto? pricing,
    Dictionary<string, int>? content, Dictionary<string, object?>? context) : IDataPlatformPayload
{
    public string? IapFunnelId { get; set; } = iapFunnelId;
    public IapFailDto? Fail { get; set; } = fail;
    public IapOfferDto? Offer { get; set; } = offer;
    public IapPricingDto? Pricing { get; set; } = pricing;
    /// <summary>
    /// Null is kept, and a given dictionary is shared with the caller rather than copied.
    /// </summary>
    public Dictionary<string, int>? Content { get; set; } = content;
    public Dictionary<string, object?>? Context { get; set; } = context;

    public string GetEventName() => nameof(DataPlatformEventName.IapFailed);
}

/// <summary>A purchase of the funnel succeeded; told apart from the older success payload by its members.</summary>
public sealed class IapSucceededPayload(string? currencyCode, string? iapFunnelId, string? itemStoreId, string? keelsonOfferId,
    string? keelsonOfferVersion, decimal localPrice, string? offerId, string? offerName, string? receiptRaw, string? transactionId,
    Dictionary<string, int>? content, Dictionary<string, object?>? context) : IDataPlatformPayload
{
    /// <summary>
    /// The constructor takes nine strings, many of them side by side, so swapped positional
    /// arguments still compile. Named arguments are the safer way to call it.
    /// </summary>
    public string? CurrencyCode { get; set; } = currencyCode;
    public string? IapFunnelId { get; set; } = iapFunnelId;
    public string? ItemStoreId { get; set; } = itemStoreId;
    public string? KeelsonOfferId { get; set; } = keelsonOfferId;
    /// <summary>
    /// Text here, while IapOfferDto and IapPayload hold the version as int?, so a value taken from
    /// either must be converted first.
    /// </summary>
    public string? KeelsonOfferVersion { get; set; } = keelsonOfferVersion;
    /// <summary>
    /// Not nullable, so a price of 0 and an unknown price look the same; the other funnel payloads
    /// can leave the whole Pricing object null.
    /// </summary>
    public decimal LocalPrice { get; set; } = localPrice;
    /// <summary>
    /// A string, where IapPayload has int?. From here down the members are get-only and fixed at
    /// construction, though the contents of the two dictionaries can still change.
    /// </summary>
    public string? OfferId { get; } = offerId;
    public string? OfferName { get; } = offerName;
    public string? ReceiptRaw { get; } = receiptRaw;
    public string? TransactionId { get; } = transactionId;
    public Dictionary<string, int>? Content { get; } = content;
    public Dictionary<string, object?>? Context { get; } = context;

    /// <summary>
    /// IapPurchaseSucceededPayload returns this name too, so a change here would split the two
    /// success payloads across different events.
    /// </summary>
    public string GetEventName() => nameof(DataPlatformEventName.IapSucceeded);
}

/// <summary>The common members of the older purchase payloads.</summary>
public abstract class IapPayload(string? type, string? itemStoreId, decimal localPrice, string? currencyCode, int? offerId,
    string? offerName, Dictionary<string, int>? content, string? keelsonOfferId, int? keelsonOfferVersion) : IDataPlatformPayload
{
    /// <summary>
    /// The older payloads are get-only throughout, so a correction means building a new one.
    /// </summary>
    public string? Type { get; } = type;
    public string? ItemStoreId { get; } = itemStoreId;
    public decimal LocalPrice { get; } = localPrice;
    public string? CurrencyCode { get; } = currencyCode;
    /// <summary>
    /// Null means no offer id was given, which keeps 0 usable as a real id.
    /// </summary>
    public int? OfferId { get; } = offerId;
    public string? OfferName { get; } = offerName;
    /// <summary>
    /// Stored as passed: null stays null, and the caller's dictionary is shared, not copied.
    /// </summary>
    public Dictionary<string, int>? Content { get; } = content;
    public string? KeelsonOfferId { get; } = keelsonOfferId;
    public int? KeelsonOfferVersion { get; } = keelsonOfferVersion;

    /// <summary>
    /// Left to the concrete payloads, because the same members serve both the IapSucceeded and the
    /// IapPurchaseValidated event.
    /// </summary>
    public abstract string GetEventName();
}

/// <summary>An older purchase payload that also carries the store's transaction and receipt.</summary>
public abstract class IapPurchasePayload(string? type, string? itemStoreId, string? transactionId, decimal localPrice,
    string? currencyCode, int? offerId, string? offerName, Dictionary<string, int>? content, string? keelsonOfferId,
    int? keelsonOfferVersion, string? receiptRaw)
    : IapPayload(type, itemStoreId, localPrice, currencyCode, offerId, offerName, content, keelsonOfferId, keelsonOfferVersion)
{
    /// <summary>
    /// Only the transaction id and receipt are kept at this level; the other constructor arguments
    /// go straight on to IapPayload. Their order differs between the two, since transactionId sits
    /// third here and has no place there.
    /// </summary>
    public string? TransactionId { get; } = transactionId;
    public string? ReceiptRaw { get; } = receiptRaw;
}

/// <summary>A store purchase succeeded; the one purchase payload the game sends.</summary>
public sealed class IapPurchaseSucceededPayload(string? type, string? itemStoreId, string? transactionId, decimal localPrice,
    string? currencyCode, int? offerId = null, string? offerName = null, Dictionary<string, int>? content = null,
    string? keelsonOfferId = null, int? keelsonOfferVersion = null, string? receiptRaw = null)
    : IapPurchasePayload(type, itemStoreId, transactionId, localPrice, currencyCode, offerId, offerName, content, keelsonOfferId,
        keelsonOfferVersion, receiptRaw)
{
    /// <summary>
    /// Shares its event name with the funnel's IapSucceededPayload. The arguments after
    /// currencyCode are optional and default to null, so a plain store purchase needs only the
    /// first five.
    /// </summary>
    public override string GetEventName() => nameof(DataPlatformEventName.IapSucceeded);
}

/// <summary>A purchase whose receipt the backend validated.</summary>
public sealed class IapPurchaseValidatedPayload(string? type, string? itemStoreId, string? transactionId, decimal localPrice,
    string? currencyCode, int? offerId, string? offerName, Dictionary<string, int>? content, string? keelsonOfferId,
    int? keelsonOfferVersion, string? receiptRaw)
    : IapPurchasePayload(type, itemStoreId, transactionId, localPrice, currencyCode, offerId, offerName, content, keelsonOfferId,
        keelsonOfferVersion, receiptRaw)
{
    /// <summary>
    /// The separate name is what sets this event apart from IapPurchaseSucceededPayload, as both
    /// carry the same members. No argument has a default here, so a caller must state even the
    /// missing ones as null.
    /// </summary>
    public override string GetEventName() => nameof(DataPlatformEventName.IapPurchaseValidated);
}
