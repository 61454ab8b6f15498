using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.Captain;

/// <summary>
/// The captain lesson, which leads through the stations, the captains and the shop: the lesson, the factories of its
/// steps and the chief's four dialogs.
/// </summary>
[Requires(typeof(IFireStationModels), typeof(ICaptainModelPool), typeof(IShopModel<ShopPanelView>))]
public sealed class CaptainTutorialInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<CaptainTutorialModel>().AsInterfacesAndSelf();
        scope.Bind<StartCaptainTutorialStep.Factory>().AsSelf();
        scope.Bind<OpenShopPanelTutorialStep.Factory>().AsSelf();
        scope.Bind<SelectTutorialChestItemTutorialStep.Factory>().AsSelf();
        scope.Bind<ConfirmOpenTutorialChestTutorialStep.Factory>().AsSelf();
        scope.Bind<CloseShopPanelTutorialStep.Factory>().AsSelf();
        scope.Bind<AssignSelectedCaptainTutorialStep.Factory>().AsSelf();
        scope.Bind<ConfirmAssignCaptainTutorialStep.Factory>().AsSelf();
        scope.Bind<FinishCaptainTutorialStep.Factory>().AsSelf();
        scope.Bind<CaptainTutorialSteps>().AsSelf();
    }

    /// <summary>The chief's words: the chest, its cards, a captain already at work, and the captain's first day.</summary>
    public static TutorialDialogByType Dialogs { get; } = new(TutorialType.CaptainTutorial,
    [
        new(0, ["CaptainTutorialText00Page0", "CaptainTutorialText00Page1"]),
        new(1, ["CaptainTutorialText01Page0"]),
        new(2, ["CaptainTutorialText02Page0"]),
        new(3, ["CaptainTutorialText03Page0"]),
    ]);
}
