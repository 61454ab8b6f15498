using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.AdBoost;

/// <summary>
/// Once the city has two trucks, points at the HUD's ad-boost button until the player taps it. A player who finds the
/// ad-boost panel first never sees the arrow. It blocks nothing and says nothing.
/// </summary>
public sealed class AdBoostTutorialModel : AbstractParallelTutorialOptions, IInitializable
{
    private readonly ITutorialModel<TutorialType> _model;
    private readonly StartAdBoostTutorialStep.Factory _start;
    private readonly SelectAdBoostTutorialStep.Factory _select;
    private readonly FinishAdBoostTutorialStep.Factory _finish;

    public AdBoostTutorialModel(
        ITutorialModelFactory<TutorialType> models, ITutorialPoolPersistence tutorials, ITutorialStateModel tutorialState,
        StartAdBoostTutorialStep.Factory start, SelectAdBoostTutorialStep.Factory select, FinishAdBoostTutorialStep.Factory finish,
        IDisposer disposer)
        : base(TutorialType.AdBoostTutorial, tutorialState)
    {
        _start = start;
        _select = select;
        _finish = finish;
        _model = models.Create(tutorials[TutorialType.AdBoostTutorial], disposer, this);
    }

    public void Initialize() => _model.Initialize();

    public override TutorialStepsDTO GetTutorialSteps() =>
        new(_start.Create(Context.StepDisposer), _finish.Create(Context.StepDisposer), Intermediate());

    private IEnumerable<IIntermediateTutorialStep> Intermediate()
    {
        yield return _select.Create(Context.StepDisposer);
    }
}
