/*
 * Passes the first event lesson's store entry to the base end step, the same entry
 * StartFirstCityEventUnlockTutorialStep completes itself when the player reaches the event or its
 * list without the lesson.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.EventCity;

/// <summary>Marks the first event lesson done.</summary>
public sealed class FinishFirstCityEventUnlockTutorialStep(IDisposer disposer, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[TutorialType.FirstEventCityUnlockTutorial], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, FinishFirstCityEventUnlockTutorialStep>(scope);
}
