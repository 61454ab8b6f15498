/*
 * Ends the station lesson by handing the base step the pool entry under FireStationUnlockTutorial,
 * the same key the lesson's model is created with, so both work on one entry.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.StationUnlock;

/// <summary>Marks the station-unlock lesson done.</summary>
public sealed class FinishFireStationUnlockTutorialStep(IDisposer disposer, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[TutorialType.FireStationUnlockTutorial], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, FinishFireStationUnlockTutorialStep>(scope);
}
