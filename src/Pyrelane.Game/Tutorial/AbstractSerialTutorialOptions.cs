using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial;

/// <summary>
/// The base of every blocking tutorial: its start step waits for the game's turn before it reports, and entering
/// and leaving tutorial mode freeze and unfreeze the game through <see cref="SerialTutorialMode"/>.
/// </summary>
public abstract class AbstractSerialTutorialOptions(TutorialType tutorialType) : IConcreteTutorialOptions
{
    private SerialTutorialMode? _mode;
    private ISerialTutorialTurn? _turn;
    private bool _entered;

    public TutorialType TutorialType => tutorialType;

    public ITutorialContext Context { get; set; } = null!;

    [Inject]
    public void InjectSerialMode(SerialTutorialMode mode, ISerialTutorialTurn turn)
    {
        _mode = mode;
        _turn = turn;
    }

    public TutorialStepsDTO GetTutorialSteps()
    {
        var steps = CreateTutorialSteps();
        var start = steps.StartTutorialStep is { } inner ? new SerialTurnStartStep(inner, Turn, tutorialType, Context.StepDisposer) : null;
        return new TutorialStepsDTO(start, steps.EndTutorialStep, steps.IntermediateSteps);
    }

    public virtual void OnEnterTutorialMode() => _entered = Mode.Enter(tutorialType);

    public virtual void OnExitTutorialMode(bool completed)
    {
        var entered = _entered;
        _entered = false;
        Mode.Exit(tutorialType, entered, completed);
    }

    /// <summary>The tutorial's steps, each made with <see cref="ITutorialContext.StepDisposer"/> of <see cref="Context"/>.</summary>
    protected abstract TutorialStepsDTO CreateTutorialSteps();

    private SerialTutorialMode Mode => _mode ?? throw new InvalidOperationException($"{GetType().Name} was made outside its scope");

    private ISerialTutorialTurn Turn => _turn ?? throw new InvalidOperationException($"{GetType().Name} was made outside its scope");
}
