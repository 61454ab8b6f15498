namespace Pyrelane.Game.Shop.Config;

/// <summary>A gem-priced package bought at most <paramref name="MaxAmountPurchasable"/> times.</summary>
public sealed record LimitedPurchasesIgpPackageSettings(int IgpId, int MaxAmountPurchasable) : ILimitedPurchasesPackageSettings
{
    public int PurchasableId => IgpId;
}
