/*
 * Describes the start of a purchase by funnel id, initiation details, offer and price, taken from
 * the constructor unchecked and replaceable through the setters.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.Purchases;

/// <summary>The player started a purchase.</summary>
public sealed class IapInitiatedPayload(string? iapFunnelId, IapInitiationDto? initiation, IapOfferDto? offer,
    IapPricingDto? pricing, Dictionary<string, int>? content, Dictionary<string, object?>? context) : IDataPlatformPayload
{
    public string? IapFunnelId { get; set; } = iapFunnelId;
    public IapInitiationDto? Initiation { get; set; } = initiation;
    public IapOfferDto? Offer { get; set; } = offer;
    public IapPricingDto? Pricing { get; set; } = pricing;
    /// <summary>
    /// Null means no content was given and is not turned into an empty dictionary, so readers must
    /// check for it.
    /// </summary>
    public Dictionary<string, int>? Content { get; set; } = content;
    public Dictionary<string, object?>? Context { get; set; } = context;

    public string GetEventName() => nameof(DataPlatformEventName.IapInitiated);
}
