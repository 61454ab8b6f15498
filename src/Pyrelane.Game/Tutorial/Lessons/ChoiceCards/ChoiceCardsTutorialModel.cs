using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.ChoiceCards;

/// <summary>
/// The choice-card lesson, holding the game the first time choice cards are in hand: the chief explains them, points
/// at the captains button and, with the collection open at its top, says how to spend them.
/// </summary>
public sealed class ChoiceCardsTutorialModel : AbstractSerialTutorialOptions, IInitializable
{
    private readonly ITutorialModel<TutorialType> _model;
    private readonly ChoiceCardsTutorialSteps _steps;

    public ChoiceCardsTutorialModel(
        ITutorialModelFactory<TutorialType> models, ITutorialPoolPersistence tutorials, ChoiceCardsTutorialSteps steps, IDisposer disposer)
        : base(TutorialType.ChoiceCardsTutorial)
    {
        ArgumentNullException.ThrowIfNull(models);
        ArgumentNullException.ThrowIfNull(tutorials);
        _steps = steps;
        _model = models.Create(tutorials[TutorialType.ChoiceCardsTutorial], disposer, this);
    }

    public void Initialize() => _model.Initialize();

    protected override TutorialStepsDTO CreateTutorialSteps() =>
        new(_steps.Start.Create(Context.StepDisposer), _steps.Finish.Create(Context.StepDisposer), Intermediate());

    private IEnumerable<IIntermediateTutorialStep> Intermediate()
    {
        yield return _steps.Dialog.Create(Context.StepDisposer, TutorialType.ChoiceCardsTutorial, 0);
        yield return _steps.OpenCollection.Create(Context.StepDisposer);
        yield return _steps.Dialog.Create(Context.StepDisposer, TutorialType.ChoiceCardsTutorial, 1);
    }
}
