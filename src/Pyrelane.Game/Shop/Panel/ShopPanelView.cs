namespace Pyrelane.Game.Shop.Panel;

/// <summary>The main shop, open in every city once the introduction is over.</summary>
public sealed class ShopPanelView() : BaseShopPanelView("ShopPanel", "Shop.Title");
