using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>The factories of every step the introduction is made of.</summary>
public sealed record IntroductionStepFactories(
    StartIntroductionTutorialStep.Factory Start,
    FinishIntroductionTutorialStep.Factory Finish,
    DialogTutorialStep.Factory Dialog,
    FocusAreaTutorialStep.Factory FocusArea,
    FocusWaypointTutorialStep.Factory FocusWaypoint,
    FocusQueueTutorialStep.Factory FocusQueue,
    SelectAreaTutorialStep.Factory SelectArea,
    GiveCashTutorialStep.Factory GiveCash,
    SelectItemTutorialStep.Factory SelectItem,
    UpgradeItemTutorialStep.Factory UpgradeItem,
    TogglePauseTutorialStep.Factory TogglePause,
    HireStaffTutorialStep.Factory HireStaff,
    CloseAreaInfoPanelTutorialStep.Factory CloseAreaInfoPanel,
    CloseStatisticsPanelTutorialStep.Factory CloseStatisticsPanel,
    HighlightFeatureStep.Factory HighlightFeature,
    ResetSortingLayerIdStep.Factory ResetSortingLayerId,
    UnblockFeatureStep.Factory UnblockFeature,
    SelectStatisticsBubbleTutorialStep.Factory SelectStatisticsBubble,
    StartFollowingFirefighterTutorialStep.Factory FollowFirefighter,
    StartFollowingFiretruckTutorialStep.Factory FollowFiretruck,
    FollowFirefighterToQueueTutorialStep.Factory FollowFirefighterToQueue,
    WaitForEquippedCrewTutorialStep.Factory WaitForEquippedCrew,
    WaitForIncidentOnStateTutorialStep.Factory WaitForIncidentOnState,
    WaitForIncidentResolutionTutorialStep.Factory WaitForIncidentResolution);
