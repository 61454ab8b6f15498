using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Availability;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>Makes a real-money package's model with the availability its product type calls for.</summary>
public interface IIapPackageModelFactory
{
    IIapPackageModel Create(IapPackage package);
}

/// <summary>Consumables follow the rules of their kind; packages owned once bought also wait for the shop to open.</summary>
public sealed class IapPackageModelFactory(
    IFactory<IapPackage, IAvailabilityStrategy, IapPackageModel> models, ConsumableAvailabilityStrategyFacade.Factory consumables,
    NonConsumableAvailabilityStrategyFacade.Factory nonConsumables, DefaultIapUnlockModel unlock)
    : IIapPackageModelFactory
{
    public IIapPackageModel Create(IapPackage package) => models.Create(package, package.ProductType switch
    {
        StoreProductType.Consumable => consumables.Create(package),
        StoreProductType.NonConsumable => nonConsumables.Create(package, unlock),
        _ => throw new ArgumentOutOfRangeException(nameof(package), package.ProductType, "Packages are consumable or owned once bought"),
    });
}
