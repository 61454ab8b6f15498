namespace Pyrelane.Services.Store;

/// <summary>
/// What the store says of a product: its price as the player reads it (currency included; empty for a product the
/// store does not have), its title and description, the currency's ISO code and the price as a number.
/// </summary>
public sealed record StoreProductMetadata(
    string LocalizedPriceString, string LocalizedTitle, string LocalizedDescription, string IsoCurrencyCode, decimal LocalizedPrice);
