/*
 * Ends the event boosts lesson by passing that lesson's own entry in the tutorial store to the
 * base end step; CityEventBoostsTutorialModel creates it through the factory with its context's
 * step disposer.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.EventBoosts;

/// <summary>Marks the event boosts lesson done.</summary>
public sealed class FinishCityEventBoostsTutorialStep(IDisposer disposer, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[TutorialType.CityEventBoostsTutorial], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, FinishCityEventBoostsTutorialStep>(scope);
}
