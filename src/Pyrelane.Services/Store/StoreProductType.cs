namespace Pyrelane.Services.Store;

/// <summary>How the store treats a product: used up when bought, owned for good, or renewed.</summary>
public enum StoreProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
