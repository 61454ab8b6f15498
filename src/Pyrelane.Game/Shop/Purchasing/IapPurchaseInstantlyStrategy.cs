using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Purchasing;

/// <summary>Starts the store purchase of the package; its outcome arrives through the package and the store.</summary>
public sealed class IapPurchaseInstantlyStrategy : IIapPurchaseInstantlyStrategy
{
    public void Process(IIapPackageModel iapPackage) => iapPackage.Purchase();
}
