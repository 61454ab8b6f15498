namespace Pyrelane.Game.Shop.Events.Popup;

/// <summary>The sales' daily greetings, by theme.</summary>
public interface IShopEventPopupConfig
{
    bool TryGetSettings(ShopEventTheme shopEventId, out ShopEventOfferSettings settings);
}
