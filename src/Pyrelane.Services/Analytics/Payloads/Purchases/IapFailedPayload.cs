/*
 * Describes a failed purchase by funnel id, failure details, offer and price, taken from the
 * constructor unchecked and replaceable through the setters.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.Purchases;

/// <summary>A purchase failed.</summary>
public sealed class IapFailedPayload(string? iapFunnelId, IapFailDto? fail, IapOfferDto? offer, IapPricingDto? pricing,
    Dictionary<string, int>? content, Dictionary<string, object?>? context) : IDataPlatformPayload
{
    public string? IapFunnelId { get; set; } = iapFunnelId;
    public IapFailDto? Fail { get; set; } = fail;
    public IapOfferDto? Offer { get; set; } = offer;
    public IapPricingDto? Pricing { get; set; } = pricing;
    /// <summary>
    /// Null stays null in both dictionaries, unlike in IapImpressionPayload, and a given dictionary
    /// is shared with the caller.
    /// </summary>
    public Dictionary<string, int>? Content { get; set; } = content;
    public Dictionary<string, object?>? Context { get; set; } = context;

    public string GetEventName() => nameof(DataPlatformEventName.IapFailed);
}
