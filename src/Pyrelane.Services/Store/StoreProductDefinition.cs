namespace Pyrelane.Services.Store;

/// <summary>One product the game asks the store to sell: its id at the store and how the store treats it.</summary>
public sealed record StoreProductDefinition(string Id, StoreProductType Type);
