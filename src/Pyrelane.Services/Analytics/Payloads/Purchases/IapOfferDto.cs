namespace Pyrelane.Services.Analytics.Payloads.Purchases;

/// <summary>The offer a purchase is about, with the live-operations offer it came from when there is one.</summary>
public sealed record IapOfferDto(string? ItemStoreId, string? KeelsonOfferId, int? KeelsonOfferVersion, string? OfferName);
