using Pyrelane.Services.Store;

namespace Pyrelane.StandIns.Store;

/// <summary>The purchase the sandbox store's dialog asks about, and whether the player owns the product already.</summary>
public sealed record StoreDialogRequest(StoreProduct Product, bool AlreadyOwned);
