/*
 * Numbers the kinds of section a shop can have, with Default at zero, the value an unset field
 * holds.
 */
namespace Pyrelane.Game.Shop.Config;

/// <summary>The sections a shop can have.</summary>
public enum ShopSection
{
    Default = 0,
    SpecialOffers = 1,
    ProfitBoostOffers = 2,
    IdleTimeOffers = 3,
    Gems = 4,
    Chests = 5,
    InstantCash = 6,
    Boosts = 7,
    Captains = 8,
    BlackFridayDiscounts = 9,
    ChristmasDiscounts = 10,
    GenericDiscounts = 11,
    DiscountedOffers = 12,
}
