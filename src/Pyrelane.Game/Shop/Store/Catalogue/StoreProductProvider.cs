using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Store.Catalogue;

/// <summary>Finds the started store's product of a catalogue entry.</summary>
public interface IStoreProductProvider
{
    /// <exception cref="InvalidOperationException">The store has not started, or has no such product.</exception>
    StoreProduct GetStoreProduct(IapProductData data);
}

/// <inheritdoc />
public sealed class StoreProductProvider(IStoreControllerProvider controllers) : IStoreProductProvider
{
    public StoreProduct GetStoreProduct(IapProductData data)
    {
        var controller = controllers.GetController().Value
            ?? throw new InvalidOperationException("[IAP] The store controller is not ready yet: wait until the store has started");
        return controller.Products.FirstOrDefault(p => p.Definition.Id == data.StoreString)
            ?? throw new InvalidOperationException($"[IAP] The store has no product {data.StoreString}");
    }
}
