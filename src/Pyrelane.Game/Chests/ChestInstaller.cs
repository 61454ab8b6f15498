using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Chests.Draw;
using Pyrelane.Game.Chests.Exclusive;
using Pyrelane.Game.Chests.Feedback;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.Chests.Reveal;
using Pyrelane.Game.Chests.Shop;

namespace Pyrelane.Game.Chests;

/// <summary>
/// A city's chests: the draw and the chest grant, the announcements of openings, the tutorial chest, the store-exclusive free chest, the chest opening and the card
/// presentation, the feedback of captain cards, chests and choice cards among granted rewards, and the shop's chest cards
/// with the confirmation that buys and opens them.
/// </summary>
public sealed class ChestInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<GameUpgradeableCollectiblesProvider>().AsSelf();
        scope.Bind<CardsReceivedSnapshotFactory>().AsInterfaces();
        scope.Bind<OpenChestFeedbackModel>().AsInterfaces();
        scope.Bind<ChestCardFeedbackModel>().AsInterfaces();
        scope.Bind<TutorialChestsModel>().AsInterfaces();
        scope.Bind<PlatformExclusiveLimitedOfferModel>().AsInterfaces().NonLazy();
        scope.Bind<ChestGameItemProcessor>().AsInterfaces();
        scope.BindInstance(CardsFeedbackAnimationConfig.Shipped);
        scope.Bind<CardAnimationLevelStepItemFactory>().AsInterfaces();
        scope.Bind<CardAnimationSteps>().AsSelf();
        scope.Bind<ChestCardFeedbackPanelController>().AsInterfacesAndSelf();
        scope.Bind<OpenChestFeedbackPanelController>().AsInterfacesAndSelf();
        scope.Bind<ChestsVisualRewardProcessor>().AsInterfaces();
        scope.Bind<CaptainCardVisualRewardRewardProcessor>().AsInterfaces();
        scope.Bind<ChoiceCardsVisualRewardRewardProcessor>().AsInterfaces();
        scope.BindInstance<IChestShopConfig>(ChestShopConfig.Shipped);
        scope.Bind<ChestVisualResourcesProvider>().AsInterfaces();
        scope.Bind<ChestShopItemViewPool>().AsInterfaces();
        scope.Bind<ChestShopItemController.Factory>().AsSelf();
        scope.Bind<DiscountEventChestShopItemController.Factory>().AsSelf();
        scope.Bind<ChestShopItemCardMaker>().AsInterfaces();
        scope.Bind<ChestConfirmationPanelModel>().AsInterfaces();
        scope.Bind<ChestConfirmationPanelController>().AsInterfacesAndSelf();
    }
}
