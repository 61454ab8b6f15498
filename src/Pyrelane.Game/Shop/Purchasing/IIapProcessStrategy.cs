using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Purchasing;

/// <summary>What a real-money card's buy button does with its package.</summary>
public interface IIapProcessStrategy
{
    void Process(IIapPackageModel iapPackage);
}
