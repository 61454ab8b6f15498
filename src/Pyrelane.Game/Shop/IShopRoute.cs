namespace Pyrelane.Game.Shop;

/// <summary>The way into the main shop for a feature that asks for gems it cannot take: to where gems are sold.</summary>
public interface IShopRoute
{
    /// <summary>Opens the main shop, or keeps it open, at its gems.</summary>
    void OpenAtGems();
}
