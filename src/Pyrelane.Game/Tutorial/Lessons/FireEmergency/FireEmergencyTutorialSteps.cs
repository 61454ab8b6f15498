using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.FireEmergency;

/// <summary>The factories of the fire-emergency lesson's steps.</summary>
public sealed record FireEmergencyTutorialSteps(
    StartFireEmergencyTutorialStep.Factory Start, FinishFireEmergencyTutorialStep.Factory Finish, DialogTutorialStep.Factory Dialog,
    OpenFireEmergencyPanelTutorialStep.Factory OpenPanel, SelectFireEmergencyLevelTutorialStep.Factory SelectLevel,
    StartFireEmergencyBattleSetupTutorialStep.Factory StartSetup, SelectCaptainForBattleTutorialStep.Factory SelectCaptain,
    StartFireEmergencyBattleTutorialStep.Factory StartBattle, WaitForFireEmergencyBattleFinishTutorialStep.Factory WaitForFinish,
    CloseBattleResultPanelTutorialStep.Factory CloseResult, SelectFirstChestSlotTutorialStep.Factory SelectSlot,
    GiveGemsTutorialStep.Factory GiveGems, OpenChestImmediatelyTutorialStep.Factory OpenChest);
