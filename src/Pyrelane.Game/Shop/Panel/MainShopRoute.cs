/*
 * Opens the main shop at its gems section through the shop model.
 */
using Pyrelane.Game.Shop.Config;

namespace Pyrelane.Game.Shop.Panel;

/// <inheritdoc cref="IShopRoute"/>
public sealed class MainShopRoute(IShopModel<ShopPanelView> shop) : IShopRoute
{
    public void OpenAtGems() => shop.OpenAt(ShopSection.Gems);
}
