using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Availability;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>Makes a real-money package's model with the availability its product type calls for.</summary>
public interface IIapPackageModelFactory
{
    IIapPackageModel Create(IapPackage package);
}

/// <summary>
/// Consumables follow the rules of their kind; packages owned once bought also wait for the shop to open, and a premium
/// captain's package for the event city or the sales its settings name.
/// </summary>
public sealed class IapPackageModelFactory(
    IFactory<IapPackage, IAvailabilityStrategy, IapPackageModel> models, ConsumableAvailabilityStrategyFacade.Factory consumables,
    NonConsumableAvailabilityStrategyFacade.Factory nonConsumables, DefaultIapUnlockModel unlock, IShopPackagesConfig settings,
    EventIapUnlockModel.Factory eventUnlocks, ShopEventIapUnlockModel.Factory saleUnlocks)
    : IIapPackageModelFactory
{
    public IIapPackageModel Create(IapPackage package) => models.Create(package, package.ProductType switch
    {
        StoreProductType.Consumable => consumables.Create(package),
        StoreProductType.NonConsumable => nonConsumables.Create(package, UnlockOf(package)),
        _ => throw new ArgumentOutOfRangeException(nameof(package), package.ProductType, "Packages are consumable or owned once bought"),
    });

    private IIapUnlockModel UnlockOf(IapPackage package) =>
        !settings.TryGetCaptainIapOfferSettings(package.IapId, out var captain)
            ? unlock
            : captain.AvailabilityType switch
            {
                CaptainIapAvailabilityType.Always => unlock,
                CaptainIapAvailabilityType.DuringEvent => eventUnlocks.Create(captain.EventThemeRequirement),
                CaptainIapAvailabilityType.ShopEventPackage => saleUnlocks.Create(package.IapId),
                _ => throw new ArgumentOutOfRangeException(nameof(package), captain.AvailabilityType, "Unknown captain package availability"),
            };
}
