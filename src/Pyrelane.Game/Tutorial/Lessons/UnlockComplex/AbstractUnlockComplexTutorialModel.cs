using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.UnlockComplex;

/// <summary>
/// A lesson that runs beside the game and teaches opening a complex of the first station: once the player can pay for
/// it, an arrow points at its site until its unlock panel opens, then at the panel's unlock button until the unlock
/// has begun. It does not wait for the timer.
/// </summary>
public abstract class AbstractUnlockComplexTutorialModel : AbstractParallelTutorialOptions, IInitializable
{
    public const int K_firstFireStationId = 1;

    private readonly AreaComplexType _areaComplexType;
    private readonly StartUnlockComplexTutorialStep.Factory _start;
    private readonly FinishUnlockComplexTutorialStep.Factory _finish;
    private readonly OpenAreaComplexPanelTutorialStep.Factory _openPanel;
    private readonly UnlockComplexTutorialStep.Factory _unlock;

    protected AbstractUnlockComplexTutorialModel(
        AreaComplexType complexType, ITutorialStateModel tutorialStateModel, TutorialType tutorialType,
        ITutorialModelFactory<TutorialType> tutorialModelFactory, ITutorialPersistence persistence, LessonSteps steps, IDisposer disposer)
        : base(tutorialType, tutorialStateModel)
    {
        _areaComplexType = complexType;
        _start = steps.Start;
        _finish = steps.Finish;
        _openPanel = steps.OpenPanel;
        _unlock = steps.Unlock;
        Model = tutorialModelFactory.Create(persistence, disposer, this);
    }

    /// <summary>The framework's run of this lesson.</summary>
    public ITutorialModel<TutorialType> Model { get; }

    public void Initialize() => Model.Initialize();

    public override TutorialStepsDTO GetTutorialSteps() => new(
        _start.Create(Context.StepDisposer, K_firstFireStationId, _areaComplexType),
        _finish.Create(Context.StepDisposer),
        Intermediate());

    // Each step is made only when the one before it has completed, with the step scope of that moment.
    private IEnumerable<IIntermediateTutorialStep> Intermediate()
    {
        yield return _openPanel.Create(Context.StepDisposer, K_firstFireStationId, _areaComplexType);
        yield return _unlock.Create(Context.StepDisposer, K_firstFireStationId, _areaComplexType);
    }

    /// <summary>The factories of the lesson's four kinds of step.</summary>
    public sealed record LessonSteps(
        StartUnlockComplexTutorialStep.Factory Start, FinishUnlockComplexTutorialStep.Factory Finish,
        OpenAreaComplexPanelTutorialStep.Factory OpenPanel, UnlockComplexTutorialStep.Factory Unlock);
}
