using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Shell.Panels.Back;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Interface;

namespace Pyrelane.Game.Tutorial;

/// <summary>The city camera's switch for the player's panning and zooming; the camera binds it in the level.</summary>
public interface ICameraUserInput
{
    void SetIsUserInputEnabled(bool enabled);
}

/// <summary>
/// What a blocking tutorial freezes while it holds the game: the camera's input, touches, the save schedule (after
/// one save of everything), the game clock and the back key. Only the tutorial that holds the game's turn freezes
/// and unfreezes it; the schedule comes back only when that tutorial completes.
/// </summary>
public sealed class SerialTutorialMode(
    ISavegameScheduler savegameScheduler,
    ITutorialInputBlockerModel inputBlockerModel,
    ISerialTutorialArrowModel arrowModel,
    ITutorialStateModel tutorialStateModel,
    IBackButtonService backButtonService,
    ISerialTutorialTurn turn,
    IGameTimeModel? gameTimeModel = null,
    ICameraUserInput? cameraUserInput = null)
{
    /// <summary>Freezes the game for <paramref name="type"/>; false, freezing nothing, while another tutorial holds it.</summary>
    public bool Enter(TutorialType type)
    {
        if (!turn.TryTake(type))
            return false;
        cameraUserInput?.SetIsUserInputEnabled(false);
        inputBlockerModel.BlockInput();
        savegameScheduler.Suspend();
        savegameScheduler.SaveAll();
        gameTimeModel?.SetIsEnabled(false);
        backButtonService.SetIsEnabled(false);
        tutorialStateModel.IsSerialTutorialActive.Value = true;
        tutorialStateModel.ActiveTutorials.Add(type);
        return true;
    }

    /// <summary>Unfreezes what <see cref="Enter"/> froze and gives the turn to the next waiting tutorial.</summary>
    public void Exit(TutorialType type, bool entered, bool completed)
    {
        if (entered)
        {
            // Left without completion (a restart, the level torn down) the schedule stays off: a half-played lesson
            // is never saved. The next level start turns it back on.
            if (completed)
                savegameScheduler.Resume();
            gameTimeModel?.SetIsEnabled(true);
            arrowModel.HideArrows();
            inputBlockerModel.AllowInput();
            cameraUserInput?.SetIsUserInputEnabled(true);
            backButtonService.SetIsEnabled(true);
            tutorialStateModel.IsSerialTutorialActive.Value = false;
            tutorialStateModel.ActiveTutorials.Remove(type);
        }

        turn.Release(type);
    }
}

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

/// <summary>A blocking tutorial's start step that, once its condition is met, reports only when its tutorial has the turn.</summary>
internal sealed class SerialTurnStartStep(IStartTutorialStep inner, ISerialTutorialTurn turn, TutorialType type, IDisposer stepDisposer)
    : IStartTutorialStep
{
    private readonly Foundation.Reactive.Subject<ITutorialStep> _onCompleted = new();

    public IObservable<ITutorialStep> OnCompleted => _onCompleted;

    public bool CanContinueTutorial => inner.CanContinueTutorial;

    public void Start()
    {
        var waited = false;
        inner.OnCompleted.Subscribe(_ =>
        {
            if (waited)
                return;
            waited = true;
            turn.WaitForTurn(type, () => _onCompleted.OnNext(this)).AddTo(stepDisposer);
        }).AddTo(stepDisposer);
        inner.Start();
    }
}

/// <summary>The base of every non-blocking tutorial: it only records that it runs; nothing is frozen.</summary>
public abstract class AbstractParallelTutorialOptions(TutorialType tutorialType, ITutorialStateModel tutorialStateModel)
    : IConcreteTutorialOptions
{
    private bool _entered;

    public TutorialType TutorialType => tutorialType;

    public ITutorialContext Context { get; set; } = null!;

    public abstract TutorialStepsDTO GetTutorialSteps();

    public virtual void OnEnterTutorialMode()
    {
        _entered = true;
        tutorialStateModel.IsParallelTutorialActive.Value = true;
        tutorialStateModel.ActiveTutorials.Add(tutorialType);
    }

    public virtual void OnExitTutorialMode(bool completed)
    {
        if (!_entered)
            return;
        _entered = false;
        tutorialStateModel.IsParallelTutorialActive.Value = false;
        tutorialStateModel.ActiveTutorials.Remove(tutorialType);
    }
}

/// <summary>
/// Turns the save schedule back on when a level starts. A blocking tutorial left without completing (the level
/// reloaded under it) leaves the schedule suspended; without this nothing would be saved for the rest of the session.
/// </summary>
public sealed class SuspendedSaveScheduleRecovery(ISavegameScheduler savegameScheduler) : IInitializable
{
    public void Initialize()
    {
        if (savegameScheduler.IsSuspended)
            savegameScheduler.Resume();
    }
}
