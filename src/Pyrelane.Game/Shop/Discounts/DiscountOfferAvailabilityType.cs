namespace Pyrelane.Game.Shop.Discounts;

/// <summary>Which rule a discounted offer is sold by: the no-ads offer's or the combo offer's.</summary>
public enum DiscountOfferAvailabilityType
{
    NoAds = 0,
    ComboOffer = 1,
}
