namespace Pyrelane.Game.Shop.Discounts;

/// <summary>Lets the developer console make a discounted offer at once, as its rule would.</summary>
public interface IDiscountedOfferCheatModifier
{
    int IapId { get; }

    void TriggerOffer();
}
