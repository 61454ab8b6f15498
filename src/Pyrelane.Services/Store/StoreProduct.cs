namespace Pyrelane.Services.Store;

/// <summary>
/// A product as the store hands it over: its definition and metadata, and, in a purchase, the transaction it belongs
/// to. The store makes a new object for every transaction it reports.
/// </summary>
public sealed record StoreProduct(StoreProductDefinition Definition, StoreProductMetadata Metadata, string? TransactionId = null);
