namespace Pyrelane.Game.Tutorial.Lessons.StationUnlock;

/// <summary>The factories of the station-unlock lesson's steps.</summary>
public sealed record FireStationUnlockSteps(
    StartFireStationUnlockTutorialStep.Factory Start, GoToFireStationTutorialStep.Factory GoTo,
    SelectLockedFireStationTutorialStep.Factory Select, UnlockFireStationTutorialStep.Factory Unlock,
    WaitForUnlockFinishedTutorialStep.Factory Wait, FinishFireStationUnlockTutorialStep.Factory Finish);
