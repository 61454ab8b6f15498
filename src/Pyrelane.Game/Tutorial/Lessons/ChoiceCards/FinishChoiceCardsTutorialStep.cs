/*
 * Ends the choice-card lesson through the base step, giving it the entry under the same
 * TutorialType key that ChoiceCardsTutorialModel creates its model with; the two keys must stay
 * equal.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.ChoiceCards;

/// <summary>Marks the choice-card lesson done.</summary>
public sealed class FinishChoiceCardsTutorialStep(IDisposer disposer, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[TutorialType.ChoiceCardsTutorial], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, FinishChoiceCardsTutorialStep>(scope);
}
