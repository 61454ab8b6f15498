namespace Pyrelane.Services.Store;

/// <summary>
/// The platform's store as the game reaches it: started once with the products to sell and a listener, and asked to
/// report again what the player owns.
/// </summary>
public interface IStoreModule
{
    /// <summary>Starts the store; the listener hears whether it started, and then every open purchase again.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<StoreProductDefinition> products);

    /// <summary>
    /// Reports every owned non-consumable to the listener as a purchase, then calls <paramref name="done"/> once
    /// with whether that worked.
    /// </summary>
    void RestoreTransactions(Action<bool> done);
}
