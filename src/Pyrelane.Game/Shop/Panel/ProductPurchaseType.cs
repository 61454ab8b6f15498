namespace Pyrelane.Game.Shop.Panel;

/// <summary>Whether a shop item is bought for real money or for gems.</summary>
public enum ProductPurchaseType
{
    Iap = 1,
    Igp = 2,
}
