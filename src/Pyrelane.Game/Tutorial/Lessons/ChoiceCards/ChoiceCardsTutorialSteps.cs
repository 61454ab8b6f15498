using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.ChoiceCards;

/// <summary>The factories of the choice-card lesson's steps.</summary>
public sealed record ChoiceCardsTutorialSteps(
    StartChoiceCardsTutorialStep.Factory Start, FinishChoiceCardsTutorialStep.Factory Finish, DialogTutorialStep.Factory Dialog,
    OpenCaptainsOverviewTutorialStep.Factory OpenCollection);
