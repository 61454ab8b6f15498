namespace Pyrelane.Services.Analytics.Payloads.Purchases;

/// <summary>The price in the player's store currency.</summary>
public sealed record IapPricingDto(string? CurrencyCode, decimal LocalPrice);
