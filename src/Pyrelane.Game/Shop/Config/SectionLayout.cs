namespace Pyrelane.Game.Shop.Config;

/// <summary>How a section lays out its cards, which also picks its section view.</summary>
public enum SectionLayout
{
    Vertical = 1,
    Grid3 = 2,
    Grid4 = 3,
    Boosts = 4,
    DiscountEvent = 5,
    Gems = 6,
}
