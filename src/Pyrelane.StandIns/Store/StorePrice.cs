namespace Pyrelane.StandIns.Store;

/// <summary>One price of the sandbox store and the game's term for the product's title in its dialog.</summary>
public sealed record StorePrice(decimal Amount, string TitleTerm);
