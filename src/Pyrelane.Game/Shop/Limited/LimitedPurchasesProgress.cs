namespace Pyrelane.Game.Shop.Limited;

/// <summary>How often a limited package was bought of how often it may be.</summary>
public readonly record struct LimitedPurchasesProgress(int AmountPurchased, int MaxAmountPurchasable)
{
    public bool CanPurchase => AmountPurchased < MaxAmountPurchasable;
}
