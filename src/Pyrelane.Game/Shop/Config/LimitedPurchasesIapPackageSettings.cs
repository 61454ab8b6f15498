namespace Pyrelane.Game.Shop.Config;

/// <summary>A real-money package bought at most <paramref name="MaxAmountPurchasable"/> times.</summary>
public sealed record LimitedPurchasesIapPackageSettings(int IapId, int MaxAmountPurchasable) : ILimitedPurchasesPackageSettings
{
    public int PurchasableId => IapId;
}
