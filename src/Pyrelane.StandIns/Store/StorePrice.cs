namespace Pyrelane.StandIns.Store;

/// <summary>One price of the sandbox store and the product's title there.</summary>
public sealed record StorePrice(decimal Amount, string Title);
