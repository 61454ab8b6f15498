using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Game.Shop;

/// <summary>The shop's configuration and its panel's view, made once for the game.</summary>
public sealed class ShopGameRootInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(ShippedShop.Main()).As<IShopConfig<ShopPanelView>>();
        scope.BindInstance(ShippedShop.Packages()).As<IShopPackagesConfig>();
        scope.Bind<IapProductCatalogue>().AsInterfaces();
        scope.Bind<IgpProductCatalogue>().AsInterfaces();
        scope.BindTemplate(static () => new ShopPanelView());
    }
}
