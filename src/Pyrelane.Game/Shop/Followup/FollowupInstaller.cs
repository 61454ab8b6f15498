using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shop.Followup;

/// <summary>
/// A level's follow-up offers: when each is on sale, its card, buying it for the current event city and recording it as
/// bought for that city's theme.
/// </summary>
public sealed class FollowupInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<FollowupOfferAvailabilityStrategy.Factory>().AsInterfacesAndSelf();
        scope.Bind<FollowupOfferIapPurchaseModel>().AsInterfaces();
        scope.Bind<FollowupOfferIapPurchaseController>().AsSelf().NonLazy();
        scope.Bind<IapFollowupPurchaseStrategy>().AsInterfaces();
        scope.BindFactory<int, FollowupShopItemView, Purchasing.IIapProcessStrategy, FollowupShopItemController>();
        scope.Bind<FollowupShopItemCardMaker>().AsInterfaces();
    }
}
