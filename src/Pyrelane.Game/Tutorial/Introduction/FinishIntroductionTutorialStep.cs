/*
 * Ends the introduction by giving the shared end-step base the persistence entry looked up under
 * TutorialType.IntroductionTutorial; the class adds no behaviour of its own, only the key and a
 * factory that takes the step's disposer.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>The introduction's last step: it marks the lesson completed.</summary>
public sealed class FinishIntroductionTutorialStep(IDisposer disposer, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[TutorialType.IntroductionTutorial], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, FinishIntroductionTutorialStep>(scope);
}
