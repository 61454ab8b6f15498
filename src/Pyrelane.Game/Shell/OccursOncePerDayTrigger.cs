namespace Pyrelane.Game.Shell;

/// <summary>The triggers that may fire once per UTC day.</summary>
public enum OccursOncePerDayTrigger
{
    ShopEventBlackFridayOffers = 1,
    ShopEventChristmasOffers = 2,
    ShopEventGenericOffers = 3,
}
