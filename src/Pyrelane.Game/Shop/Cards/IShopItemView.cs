using Pyrelane.Engine.Interface;

namespace Pyrelane.Game.Shop.Cards;

/// <summary>A card of a shop section.</summary>
public interface IShopItemView
{
    Element Transform { get; }

    /// <summary>What the shop scrolls to when it shows the card.</summary>
    Element ScrollTarget { get; }
}
