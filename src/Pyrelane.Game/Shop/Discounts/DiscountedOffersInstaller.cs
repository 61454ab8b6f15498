using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Availability;

namespace Pyrelane.Game.Shop.Discounts;

/// <summary>
/// A level's combo and discounted offers: whether a combo is still worth selling, the rules they are sold by, their
/// cards, the two rules that push a discounted offer to the player and the pop-up that shows it.
/// </summary>
public sealed class DiscountedOffersInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<ComboOfferAvailabilityModel>().AsInterfaces();
        scope.Bind<ComboOfferAvailabilityStrategy.Factory>().AsSelf();
        scope.Bind<NoAdsDiscountedOfferAvailabilityStrategy.Factory>().AsSelf();
        scope.Bind<ComboDiscountedOfferAvailabilityStrategy.Factory>().AsSelf();
        scope.Bind<NonConsumableAvailabilityStrategyFacade.DiscountStrategies>().AsSelf();
        scope.Bind<ComboOfferShopItemCardMaker>().AsInterfaces();
        scope.Bind<DiscountedOfferShopItemCardMaker>().AsInterfaces();
        scope.Bind<NoAdsDiscountedOfferTriggerModel>().AsInterfaces();
        scope.Bind<ComboDiscountedOfferTriggerModel>().AsInterfaces();
        scope.Bind<ShopOfferPopupPanelController>().AsSelf().AsInterfaces().NonLazy();
    }
}
