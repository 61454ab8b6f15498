namespace Pyrelane.Game.Shop.Discounts;

/// <summary>A rule on the player's history that offers one discounted package, once in a lifetime.</summary>
public interface IDiscountedOfferTriggerModel
{
    /// <summary>The package, once, when the rule first holds; it does not replay.</summary>
    IObservable<int> OnTriggerDiscountOffer { get; }

    int IapId { get; }
}
