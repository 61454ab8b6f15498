/*
 * Sets up what the shop needs once for the whole game, ahead of any level. Configs are bound as
 * finished instances under their interfaces, the two product catalogues as classes, and the panel
 * views as templates. ShopInstaller then builds the models and controllers of a level on these
 * bindings, so a config or view dropped here is missed there.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.NoAds;
using Pyrelane.Game.Shop.Bubbles;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Confirmation;
using Pyrelane.Game.Shop.Discounts;
using Pyrelane.Game.Shop.Events;
using Pyrelane.Game.Shop.Events.Popup;
using Pyrelane.Game.Shop.Interstitial;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.Shop;

/// <summary>The shop's configuration, the backend's sales and their greetings, and the panels' views, made once for the game.</summary>
public sealed class ShopGameRootInstaller : IInstaller
{
    public const string ShopEventsGroupName = "ShopEvents";

    public void InstallBindings(IScopeBuilder scope)
    {
        // Ties the shop's event appearances to their group by name; the same constant serves
        // anyone who needs to refer to that group.
        LiveOpsInstaller.BindEventRepository<IShopEventAppearance, ShopEventAppearanceFactory>(scope, ShopEventsGroupName);
        // The panel view type is the key that keeps the two shops apart:
        // IapShowInShopStrategy<ShopPanelView> asks for IShopConfig<ShopPanelView> and so gets the
        // Main config, not the Event one.
        scope.BindInstance(ShippedShop.Main()).As<IShopConfig<ShopPanelView>>();
        scope.BindInstance(ShippedShop.Event()).As<IShopConfig<EventShopPanelView>>();
        scope.BindInstance(ShippedShop.Packages()).As<IShopPackagesConfig>();
        scope.Bind<IapProductCatalogue>().AsInterfaces();
        scope.Bind<IgpProductCatalogue>().AsInterfaces();
        // A template binding holds a function, so no view is made by this line; the static lambda
        // captures nothing from the installer.
        scope.BindTemplate(static () => new ShopPanelView());
        scope.BindTemplate(static () => new EventShopPanelView());
        scope.BindInstance(FullscreenIapPackageOfferConfig.Shipped).As<IFullscreenIapPackageOfferConfig>();
        scope.BindTemplate(static () => new FullscreenIapPackagePanelView());
        scope.BindInstance(NoAdsOfferTriggerConfig.Shipped).As<INoAdsOfferTriggerConfig>();
        scope.BindInstance(ShopEventOfferConfig.Shipped).As<IShopEventPopupConfig>();
        scope.BindTemplate(static () => new ShopEventOfferPopupPanelView());
        scope.BindTemplate(static () => new GenericPurchaseConfirmationView());
        scope.BindInstance(ShopBubbleConfig.Shipped).As<IShopBubbleConfig>();
        scope.BindTemplate(static () => new ShopOfferPopupPanelView());
        scope.BindInstance(InterstitialIapPackageOfferConfig.Shipped).As<IInterstitialIapPackageOfferConfig>();
        scope.BindTemplate(static () => new InterstitialIapPackagePanelView());
    }
}
