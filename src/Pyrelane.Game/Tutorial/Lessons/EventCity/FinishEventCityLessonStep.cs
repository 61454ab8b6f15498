/*
 * Ends whichever lesson its creator names: the tutorial type passed to the factory picks the store
 * entry the base end step receives, so it must match the lesson being run.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.EventCity;

/// <summary>Marks an event-city lesson done.</summary>
public sealed class FinishEventCityLessonStep(IDisposer disposer, TutorialType tutorialType, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[tutorialType], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, TutorialType, FinishEventCityLessonStep>(scope);
}
