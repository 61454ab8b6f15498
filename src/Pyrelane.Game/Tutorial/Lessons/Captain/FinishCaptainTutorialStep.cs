/*
 * Ends the captain lesson by handing its entry, looked up under TutorialType.CaptainTutorial, to
 * AbstractEndTutorialModeStep; the step adds no behaviour of its own, only the choice of entry.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.Captain;

/// <summary>Marks the captain lesson done.</summary>
public sealed class FinishCaptainTutorialStep(IDisposer disposer, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[TutorialType.CaptainTutorial], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, FinishCaptainTutorialStep>(scope);
}
