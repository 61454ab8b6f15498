/*
 * Ends the ad-boost lesson by handing the base step the saved entry that StartAdBoostTutorialStep
 * marks completed when the player opens the panel first.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.AdBoost;

/// <summary>Marks the ad-boost lesson done.</summary>
public sealed class FinishAdBoostTutorialStep(IDisposer disposer, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[TutorialType.AdBoostTutorial], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, FinishAdBoostTutorialStep>(scope);
}
