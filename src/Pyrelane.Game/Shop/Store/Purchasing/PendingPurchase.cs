using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Store.Purchasing;

/// <summary>A purchase the store reported and the game has yet to accept; consumed once the game has.</summary>
public sealed class PendingPurchase(StoreProduct product)
{
    public StoreProduct Product { get; } = product;

    public bool Consumed { get; private set; }

    public void Consume() => Consumed = true;

    public string StoreId => Product.Definition.Id;
}
