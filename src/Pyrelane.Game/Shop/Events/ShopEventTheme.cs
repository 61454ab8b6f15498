namespace Pyrelane.Game.Shop.Events;

/// <summary>What a themed sale celebrates; the backend names it by number.</summary>
public enum ShopEventTheme
{
    BlackFriday = 1,
    Halloween = 2,
    Christmas = 3,
    Generic = 4,
}
