/*
 * Describes a shown offer by its presentation, offer and price, and makes sure both dictionaries
 * exist after construction.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.Purchases;

/// <summary>An offer was shown; missing content and context are written as empty objects.</summary>
public sealed class IapImpressionPayload(IapImpressionDto? impression, IapOfferDto? offer, IapPricingDto? pricing,
    string? iapFunnelId, Dictionary<string, int>? content, Dictionary<string, object?>? context) : IDataPlatformPayload
{
    /// <summary>
    /// Fourth in the constructor, though the initiated and failed payloads take it first.
    /// </summary>
    public string? IapFunnelId { get; set; } = iapFunnelId;
    public IapImpressionDto? Impression { get; set; } = impression;
    public IapOfferDto? Offer { get; set; } = offer;
    public IapPricingDto? Pricing { get; set; } = pricing;
    /// <summary>
    /// Each null argument gets its own new dictionary, so instances do not share an empty one.
    /// </summary>
    public Dictionary<string, int> Content { get; set; } = content ?? [];
    public Dictionary<string, object?> Context { get; set; } = context ?? [];

    public string GetEventName() => nameof(DataPlatformEventName.IapImpression);
}
