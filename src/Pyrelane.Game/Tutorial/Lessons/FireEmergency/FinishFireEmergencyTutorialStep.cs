/*
 * Ends the fire-emergency lesson by passing its entry in the tutorial store to the base end step;
 * the factory's caller supplies only the disposer, and the store and logger come from the scope.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.FireEmergency;

/// <summary>Marks the fire-emergency lesson done.</summary>
public sealed class FinishFireEmergencyTutorialStep(IDisposer disposer, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[TutorialType.FireEmergencyTutorial], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, FinishFireEmergencyTutorialStep>(scope);
}
