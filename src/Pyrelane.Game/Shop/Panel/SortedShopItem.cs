namespace Pyrelane.Game.Shop.Panel;

/// <summary>One package of a section in the order its cards stand.</summary>
public sealed record SortedShopItem(ProductPurchaseType ProductPurchaseType, int Id);
