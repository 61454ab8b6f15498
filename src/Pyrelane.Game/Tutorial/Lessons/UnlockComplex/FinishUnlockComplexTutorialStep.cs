/*
 * Closes the complex lesson by handing the base step the saved entry to work on. The tutorial type
 * is fixed here, so it has to agree with the one UnlockAmbulanceComplexTutorialModel passes to its
 * base.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.UnlockComplex;

/// <summary>Marks the ambulance complex lesson done.</summary>
public sealed class FinishUnlockComplexTutorialStep(IDisposer disposer, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[TutorialType.UnlockAmbulanceComplexTutorial], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, FinishUnlockComplexTutorialStep>(scope);
}
