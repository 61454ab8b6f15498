namespace Pyrelane.Game.Shop.Discounts;

/// <summary>
/// A discounted offer: the factor its struck-through old price is worked out from, the rule it is sold by, and how
/// long its countdown runs once started (none when 0).
/// </summary>
public sealed record DiscountedOfferIapPackageSettings(
    int IapId, double PriceFactor, DiscountOfferAvailabilityType AvailabilityType, double TimerDuration = 0)
{
    public bool HasTimer => TimerDuration > 0;
}
