using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Shop.Discounts;

/// <summary>
/// A combo offer's card: its background, name and description terms, and how many of its lasting items the player
/// must still lack for it to stay on sale.
/// </summary>
public sealed record ComboOfferPackageSettings(
    int IapId, int MinAvailableItemsForPackageAvailability, IconName BackgroundImage, IconName ShopImage, string Name, string Description);
