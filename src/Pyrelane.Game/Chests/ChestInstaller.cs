using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Chests.Draw;
using Pyrelane.Game.Chests.Feedback;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Chests.Panels;

namespace Pyrelane.Game.Chests;

/// <summary>
/// A city's chests: the draw and the chest grant, the announcements of openings, the tutorial chest, the chest opening and the card
/// presentation, and the feedback of captain cards, chests and choice cards among granted rewards.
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
        scope.Bind<ChestGameItemProcessor>().AsInterfaces();
        scope.Bind<ChestCardFeedbackPanelController>().AsInterfacesAndSelf();
        scope.Bind<OpenChestFeedbackPanelController>().AsInterfacesAndSelf();
        scope.Bind<ChestsVisualRewardProcessor>().AsInterfaces();
        scope.Bind<CaptainCardVisualRewardRewardProcessor>().AsInterfaces();
        scope.Bind<ChoiceCardsVisualRewardRewardProcessor>().AsInterfaces();
    }
}
