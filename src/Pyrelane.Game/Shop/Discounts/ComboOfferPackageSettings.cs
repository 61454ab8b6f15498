using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Shop.Discounts;

/// <summary>
/// A combo offer's card: its background, name and description terms, and how many of its lasting items the player
/// must still lack for it to stay on sale. A combo that takes the ads away names, in
/// <paramref name="DescriptionWithoutNoAds"/>, what it holds besides, for a player who sees no ads already.
/// </summary>
public sealed record ComboOfferPackageSettings(
    int IapId, int MinAvailableItemsForPackageAvailability, IconName BackgroundImage, IconName ShopImage, string Name, string Description,
    string? DescriptionWithoutNoAds = null);
