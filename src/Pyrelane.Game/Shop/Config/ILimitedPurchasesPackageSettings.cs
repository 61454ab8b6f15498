namespace Pyrelane.Game.Shop.Config;

/// <summary>A package that may be bought only so many times.</summary>
public interface ILimitedPurchasesPackageSettings
{
    int PurchasableId { get; }

    int MaxAmountPurchasable { get; }
}
