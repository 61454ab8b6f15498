/*
 * Wires the shop of one level on top of the catalogues, configs and view templates bound at the
 * game root. Package models are made from a package and an availability strategy, and card
 * controllers from a view and a purchase strategy, so both are bound as factories that take those
 * parts when called. The main and the event shop share the same generic model and panel controller
 * and differ by their panel view type. Smaller features bring their own installers, which are run
 * from here.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Availability;
using Pyrelane.Game.Shop.Boosts;
using Pyrelane.Game.Shop.Bubbles;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Cards.Sales;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Discounts;
using Pyrelane.Game.Shop.Events;
using Pyrelane.Game.Shop.Events.Popup;
using Pyrelane.Game.Shop.InstantCash;
using Pyrelane.Game.Shop.Limited;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop;

/// <summary>
/// The shop of a city's level: the running sales, the limited packages' counts, the rules each package is sold by, the package models over the game root's catalogues, the shop model and its panel, the
/// card makers and controllers, the purchase strategies and the purchase feedback, and each running sale's daily greeting. A feature adds its kind of card by
/// binding an <see cref="IIapShopItemCardMaker"/> or <see cref="IIgpShopItemCardMaker"/> in the same scope.
/// </summary>
public sealed class ShopInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<IapPurchaseInstantlyStrategy>().AsInterfaces();
        // Bound for the main shop panel, so a package shown in the shop opens there. Its Process
        // throws InvalidOperationException when no section of that shop's config lists the
        // package.
        scope.Bind<IapShowInShopStrategy<ShopPanelView>>().AsInterfaces();
        scope.Install(new PackageOfferInstaller());
        scope.Bind<ShopEventTrackingModel.Factory>().AsSelf();
        scope.Bind<ShopEventTrackingModelPool>().AsInterfaces();
        scope.Bind<LimitedPurchasesIapModel>().AsInterfaces();
        scope.Bind<LimitedPurchasesIgpModel>().AsInterfaces();
        // Bound under its own type as well as its interfaces, so that it can be asked for either
        // way; the two unlock models that follow are bound through their factories instead.
        scope.Bind<DefaultIapUnlockModel>().AsSelf().AsInterfaces();
        scope.Bind<EventIapUnlockModel.Factory>().AsInterfacesAndSelf();
        scope.Bind<ShopEventIapUnlockModel.Factory>().AsSelf();
        scope.Bind<ShopEventConditions>().AsSelf();
        // The availability rules are bound as factories rather than as finished strategies, so
        // whoever needs a rule makes it through its factory. A new rule needs its factory bound
        // here before anything in this scope can ask for it.
        scope.Bind<NoAdsOfferAvailabilityStrategy.Factory>().AsSelf();
        scope.Bind<CaptainOfferAvailabilityStrategy.Factory>().AsSelf();
        scope.Bind<GemsAvailabilityStrategy.Factory>().AsSelf();
        scope.Bind<DoubleGemsPackAvailabilityStrategy.Factory>().AsSelf();
        scope.Bind<ShopEventIapAvailabilityStrategy.Factory>().AsSelf();
        scope.Bind<ShopEventIgpAvailabilityStrategy.Factory>().AsSelf();
        scope.Bind<ConsumableAvailabilityStrategyFacade.Factory>().AsSelf();
        scope.Bind<NonConsumableAvailabilityStrategyFacade.Factory>().AsSelf();
        scope.Bind<IgpAvailabilityStrategyFacade.Factory>().AsSelf();
        scope.Bind<EventBoostAvailabilityStrategy.Factory>().AsInterfacesAndSelf();
        // The last type argument is what the factory makes and those before it are what the caller
        // hands over: an IapPackage and its IAvailabilityStrategy give one IapPackageModel. The
        // strategy is passed in because it differs from package to package.
        scope.BindFactory<IapPackage, IAvailabilityStrategy, IapPackageModel>();
        scope.Bind<IapPackageModelFactory>().AsInterfaces();
        scope.Bind<IapPackageCollectionModel>().AsInterfaces();
        scope.Bind<GameIapPackageProcessor>().AsInterfaces();
        // Packages of the Igp kind follow the same pattern with their own model, collection and
        // processor, so a change to how one kind is wired usually has to be weighed for the other.
        scope.BindFactory<IgpPackage, IAvailabilityStrategy, IgpPackageModel>();
        scope.Bind<IgpPackageCollectionModel>().AsInterfaces();
        scope.Bind<GameIgpPackageProcessor>().AsInterfaces();
        scope.Bind<LimitedPurchasesIapOnPurchaseModel>().AsInterfaces();
        scope.Bind<LimitedPurchasesIgpOnPurchaseModel>().AsInterfaces();
        // The card controller factories take an int, the view and the IIapProcessStrategy at
        // creation. Choosing the strategy is thus left to the caller, and the same controller can
        // buy at once or open an offer instead.
        scope.BindFactory<int, IapPackageView, IIapProcessStrategy, IapPackageController>();
        scope.BindFactory<int, GemsShopItemView, IIapProcessStrategy, GemsShopItemController>();
        scope.Bind<GemsShopItemCardMaker>().AsInterfaces();
        scope.Bind<IapDiscountModel.Factory>().AsSelf();
        scope.BindFactory<int, DiscountEventGemsShopItemView, IIapProcessStrategy, DiscountEventGemsShopItemController>();
        scope.BindFactory<int, DoubleGemsPackShopItemView, IIapProcessStrategy, DoubleGemsPackShopItemController>();
        scope.Bind<DoubleGemsPackShopItemCardMaker>().AsInterfaces();
        scope.Bind<ShopEventShopSectionTimerModel.Factory>().AsSelf();
        // Unlike the item factories, this one takes a section's view and its ShopSection, and no
        // purchase strategy, as it serves a whole section and not a single card.
        scope.BindFactory<DiscountEventShopSectionView, ShopSection, DiscountEventShopSectionController>();
        scope.BindFactory<int, LargeShopItemView, IIapProcessStrategy, DefaultLargeShopItemController>();
        scope.Bind<NoAdsShopItemCardMaker>().AsInterfaces();
        scope.Bind<IdleTimeExtensionShopItemCardMaker>().AsInterfaces();
        scope.Bind<ProfitBoostShopItemCardMaker>().AsInterfaces();
        scope.Bind<ShopItemFactory>().AsInterfaces();
        scope.Bind<ShopModel<ShopPanelView>>().AsInterfaces();
        scope.Bind<MainShopRoute>().AsInterfaces();
        // Bound only under its own type and marked NonLazy, so that the panel's controller does
        // not have to wait for another class to ask for it.
        scope.Bind<ShopPanelController<ShopPanelView>>().AsSelf().NonLazy();
        // The event shop gets its own model and controller from the same generic classes; the type
        // argument keeps its bindings from mixing with those of the main shop.
        scope.Bind<ShopModel<EventShopPanelView>>().AsInterfaces();
        scope.Bind<ShopPanelController<EventShopPanelView>>().AsSelf().NonLazy();
        scope.Install(new BoostShopInstaller());
        scope.Bind<IapShopPurchaseFeedbackController>().AsInterfaces();
        scope.Bind<OpenShopButtonController>().AsInterfaces();
        // NonLazy for the same reason as the panel controllers: it is bound under no interface
        // through which others would request it.
        scope.Bind<ShopEventOfferPopupPanelController>().AsSelf().NonLazy();
        scope.BindFactory<ShopEventTheme, ShopEventOfferSettings, ShopEventOffersPopupEntry>();
        scope.Bind<ShopEventOfferPopupsTriggerProvider>().AsInterfaces();
        scope.Install(new InstantCashInstaller());
        scope.Bind<ShopUnlockModel>().AsInterfaces();
        scope.Bind<DoubleGemsOfferAvailabilityProvider>().AsInterfaces();
        scope.Bind<FullScreenIapPackageBubbleController.Factory>().AsSelf();
        scope.Bind<DoubleGemsOfferBubbleController.Factory>().AsSelf();
        // The factory is nested in a generic class, so it belongs to the main shop's panel alone;
        // another panel's section bubbles would need a binding of their own.
        scope.Bind<ShopSectionBubbleController<ShopPanelView>.Factory>().AsSelf();
        scope.Bind<ShopDiscountedOfferBubbleController.Factory>().AsSelf();
        scope.Bind<ShopBubblesController>().AsInterfaces();
        scope.Install(new DiscountedOffersInstaller());
        // The Followup and Captains prefixes are resolved from the enclosing Pyrelane.Game.Shop
        // namespace, which is why neither has a using line.
        scope.Install(new Followup.FollowupInstaller());
        scope.Install(new Captains.CaptainShopInstaller());
    }
}
