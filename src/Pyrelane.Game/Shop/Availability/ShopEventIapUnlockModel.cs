using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shop.Config;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>A package sold in sales only: unlocked while one of the sales that sell it runs and the shop is open.</summary>
public sealed class ShopEventIapUnlockModel : IIapUnlockModel
{
    private ShopEventIapUnlockModel(int iapId, IShopPackagesConfig settings, ShopEventConditions sales, IShopUnlockModel shop, IDisposer disposer) =>
        IsUnlocked = Conditions.All(disposer, shop.IsUnlocked, sales.AnyRunning(settings.GetShopEventsByIapId(iapId)));

    public IReadOnlyReactiveProperty<bool> IsUnlocked { get; }

    /// <summary>Makes the unlock of a package that sales sell.</summary>
    public sealed class Factory(IShopPackagesConfig settings, ShopEventConditions sales, IShopUnlockModel shop, IDisposer disposer)
    {
        public IIapUnlockModel Create(int iapId) => new ShopEventIapUnlockModel(iapId, settings, sales, shop, disposer);
    }
}
