using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.Water;

/// <summary>The factories of the water-station lesson's steps.</summary>
public sealed record WaterStationSteps(
    StartWaterStationTutorialStep.Factory Start, FinishWaterStationTutorialStep.Factory Finish, DialogTutorialStep.Factory Dialog,
    NavigateToWaterStationTutorialStep.Factory Navigate, SelectAreaTutorialStep.Factory SelectArea,
    SelectItemTutorialStep.Factory SelectItem, UpgradeItemTutorialStep.Factory UpgradeItem);
