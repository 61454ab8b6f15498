using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Game.Shop.Purchasing;

/// <summary>Opens the shop at the first section that lists the package; a package no section lists is a configuration fault.</summary>
public sealed class IapShowInShopStrategy<T>(IShopModel<T> shop, IShopConfig<T> config) : IIapShowInShopStrategy<T>
    where T : IPanelView
{
    /// <exception cref="InvalidOperationException">No section of the shop lists the package.</exception>
    public void Process(IIapPackageModel iapPackage) => shop.OpenAt(config.GetSectionSettings(iapPackage.IapId).ShopSection);
}
