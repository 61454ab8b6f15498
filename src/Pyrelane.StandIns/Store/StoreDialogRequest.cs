using Pyrelane.Services.Store;

namespace Pyrelane.StandIns.Store;

/// <summary>
/// The purchase the sandbox store's dialog asks about, the game's term for its title, and whether the player owns the
/// product already.
/// </summary>
public sealed record StoreDialogRequest(StoreProduct Product, string TitleTerm, bool AlreadyOwned);
