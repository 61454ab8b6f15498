namespace Pyrelane.Game.Shop.Discounts;

/// <summary>What a combo offer's controller fills: in the shop a card, in the discounted-offer pop-up the panel itself.</summary>
public interface IComboOfferShopItemView
{
    ComboOfferContent Content { get; }
}
