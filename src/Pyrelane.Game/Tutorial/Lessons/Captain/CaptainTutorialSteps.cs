using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.Captain;

/// <summary>The factories of the captain lesson's steps.</summary>
public sealed record CaptainTutorialSteps(
    StartCaptainTutorialStep.Factory Start, FinishCaptainTutorialStep.Factory Finish, DialogTutorialStep.Factory Dialog,
    OpenShopPanelTutorialStep.Factory OpenShop, SelectTutorialChestItemTutorialStep.Factory SelectChest,
    ConfirmOpenTutorialChestTutorialStep.Factory ConfirmChest, CloseShopPanelTutorialStep.Factory CloseShop,
    FocusAreaTutorialStep.Factory FocusArea, SelectAreaTutorialStep.Factory SelectArea, SelectAreaInfoPanelTabTutorialStep.Factory SelectTab,
    AssignSelectedCaptainTutorialStep.Factory Assign, ConfirmAssignCaptainTutorialStep.Factory ConfirmAssign);
