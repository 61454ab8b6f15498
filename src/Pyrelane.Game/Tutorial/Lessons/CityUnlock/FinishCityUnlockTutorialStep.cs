/*
 * Ends whichever city-unlock lesson it is created for: the lesson type arrives through the factory
 * and picks the entry given to the base step, so the capital and desert lessons share it.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.CityUnlock;

/// <summary>Marks a city-unlock lesson done.</summary>
public sealed class FinishCityUnlockTutorialStep(IDisposer disposer, TutorialType tutorialType, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[tutorialType], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, TutorialType, FinishCityUnlockTutorialStep>(scope);
}
