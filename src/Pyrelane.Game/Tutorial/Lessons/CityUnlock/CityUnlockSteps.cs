namespace Pyrelane.Game.Tutorial.Lessons.CityUnlock;

/// <summary>The factories of the city-unlock lessons' steps.</summary>
public sealed record CityUnlockSteps(
    StartCityUnlockTutorialStep.Factory Start, OpenCitySelectionPanelTutorialStep.Factory OpenPanel,
    UnlockCityTutorialStep.Factory Unlock, FinishCityUnlockTutorialStep.Factory Finish);
