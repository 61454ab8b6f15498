using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.EventCity;

/// <summary>The factories of the two event-city lessons' steps.</summary>
public sealed record EventCityLessonSteps(
    StartFirstCityEventUnlockTutorialStep.Factory StartFirst, StartCityEventTutorialStep.Factory StartCityEvent,
    DialogTutorialStep.Factory Dialog, OpenCitySelectionViaLocationsTutorialStep.Factory ViaLocations,
    OpenCitySelectionViaEventBubbleTutorialStep.Factory ViaBubble, OpenEventCityTutorialStep.Factory OpenEventCity,
    FinishFirstCityEventUnlockTutorialStep.Factory FinishFirst, FinishCityEventTutorialStep.Factory FinishCityEvent);
