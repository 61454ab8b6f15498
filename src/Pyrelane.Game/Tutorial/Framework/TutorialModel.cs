/*
 * Drives a run through three scopes: one per initialization holds the step enumerator, the state
 * machine and their subscriptions, one per step holds the completion listener, and one per
 * tutorial triggers the exit callback. Initialize builds the run and starts the first step. Each
 * completion then reaches OnTutorialStepCompleted, which moves the enumerator and either starts
 * the next step or calls Complete. SkipTutorial and Restart break into that loop, resetting the
 * step scope before they change anything else.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>
/// Walks one tutorial's steps: starts a step, handles its completion one frame later and moves on. Tutorial mode is
/// entered when the start step has completed and left when the tutorial completes or restarts; completion is written
/// to the tutorial's persistence. A tutorial already completed when initialized makes no step at all.
/// </summary>
public sealed class TutorialModel<TTutorialTypeEnum>
    : ITutorialModel<TTutorialTypeEnum>, ITutorialState<TTutorialTypeEnum>, ITutorialContext
    where TTutorialTypeEnum : struct, Enum
{
    private readonly ITutorialSystemLogger _logger;
    private readonly ITutorialPersistence<TTutorialTypeEnum> _persistence;
    private readonly IConcreteTutorialOptions _tutorialOptions;
    private readonly IFrameManipulator _frameManipulator;
    private readonly ReactiveProperty<TutorialExecutionState> _executionState;
    private readonly ReactiveProperty<int> _stepIndex;
    private readonly Subject<int> _onStepCompleted;
    private readonly ICustomLifecycle _perInitializeDisposer;
    private readonly ICustomLifecycle _stepDisposer;
    private readonly ICustomLifecycle _tutorialDisposer;
    private bool _completed;
    private bool _initialized;
    private ReactiveStateMachine<TutorialExecutionState>? _stateMachine;
    private TutorialStepsEnumerator? _tutorialSteps;

    public TutorialModel(
        ITutorialPersistence<TTutorialTypeEnum> persistence, IDisposer disposer, IConcreteTutorialOptions options,
        ITutorialSystemLogger logger, IFrameManipulator frameManipulator)
    {
        _logger = logger;
        _persistence = persistence;
        _tutorialOptions = options;
        _frameManipulator = frameManipulator;
        _executionState = new ReactiveProperty<TutorialExecutionState>(TutorialExecutionState.None).AddTo(disposer);
        _stepIndex = new ReactiveProperty<int>(TutorialStepsEnumerator.KUninitializedIndex).AddTo(disposer);
        _onStepCompleted = new Subject<int>().AddTo(disposer);
        _perInitializeDisposer = CustomLifecycle.Create(disposer);
        _stepDisposer = CustomLifecycle.Create(disposer);
        _tutorialDisposer = CustomLifecycle.Create(disposer);
    }

    public ITutorialState<TTutorialTypeEnum> State => Checked(this);

    public ITutorialContext Context => Checked(this);

    public IDisposer StepDisposer => _stepDisposer;

    public IDisposer TutorialDisposer => _tutorialDisposer;

    public TTutorialTypeEnum TutorialId => Checked(_persistence.TutorialId);

    public IReadOnlyReactiveProperty<int> StepIndex => Checked(_stepIndex);

    public IReadOnlyReactiveProperty<bool> IsCompleted => Checked(_persistence.IsCompleted);

    public IReadOnlyReactiveProperty<TutorialExecutionState> ExecutionState => Checked(_executionState);

    public IObservable<int> OnStepCompleted => Checked(_onStepCompleted);

    public void Initialize()
    {
        if (_initialized)
        {
            _logger.Warning("Should not run TutorialModel.Initialize more than once!");
            return;
        }

        _initialized = true;
        _perInitializeDisposer.Reset();
        _tutorialOptions.Context = this;
        if (_persistence.IsCompleted.Value)
            return;

        _executionState.Value = TutorialExecutionState.None;
        var steps = BuildSteps().AddTo(_perInitializeDisposer);
        _tutorialSteps = steps;
        // Mirrored into a property that outlives the enumerator, so watchers keep their
        // subscription when a restart builds a new one.
        steps.CurrentIndex.Subscribe(index => _stepIndex.Value = index).AddTo(_perInitializeDisposer);
        // A frame later, as a step's completion is heard: a step asking to start over because its panel closed as the
        // game itself ends is not heard at all, rather than rebuilding the lesson in a scope already gone.
        _frameManipulator.DelayFrame(steps.OnRestartRequired, 1).Subscribe(_ => Restart()).AddTo(_perInitializeDisposer);

        var machine = new StateMachineBuilder<TutorialExecutionState>(_logger)
            .Default(_executionState.Value)
            .Allow(TutorialExecutionState.None, TutorialExecutionState.Running)
            .Allow(TutorialExecutionState.Running, TutorialExecutionState.Completed)
            .Build()
            .AddTo(_perInitializeDisposer);
        _stateMachine = machine;
        machine.State.Subscribe(state => _executionState.Value = state).AddTo(_perInitializeDisposer);

        // Runs when Complete or Restart resets the tutorial scope; _completed is read at that
        // moment, not now.
        _tutorialDisposer.OnDisposal(() => _tutorialOptions.OnExitTutorialMode(_completed));

        // Moves from index -1 to 0, the start step. The empty sequence left by a failed build
        // starts nothing and stays in None.
        if (steps.MoveNext())
            StartCurrentStep();
    }

    public void SkipTutorial()
    {
        CheckInitialized();
        // Drops the listener on the current step, so a completion still waiting out its frame
        // cannot advance the run after the skip.
        _stepDisposer.Reset();
        if (_persistence.IsCompleted.Value || _stateMachine is not { } machine)
            return;
        switch (machine.State.Value)
        {
            case TutorialExecutionState.Running:
                // The end step still runs here; its own completion later moves past the end and
                // calls Complete.
                SkipToEnd();
                StartCurrentStep();
                break;
            case TutorialExecutionState.None:
                // The start step has not been handled yet, and the end step is not run. Entering
                // first gives the exit callback its matching enter call, and the machine permits
                // Completed only from Running.
                EnterTutorialMode();
                Complete();
                break;
            default:
                throw new InvalidOperationException($"Invalid state: _stateMachine.State.Value = {machine.State.Value}");
        }
    }

    /// <summary>
    /// Turns a failure in GetTutorialSteps, or a missing step found by GetSequence, into an empty
    /// run. Lazily made intermediate steps fall outside this catch, since they are made during
    /// later MoveNext calls.
    /// </summary>
    private TutorialStepsEnumerator BuildSteps()
    {
        try
        {
            return new TutorialStepsEnumerator(_tutorialOptions.GetTutorialSteps().GetSequence());
        }
        catch (Exception e)
        {
            _logger.Critical(e.Message, e);
            return new TutorialStepsEnumerator([]);
        }
    }

    private void StartCurrentStep()
    {
        if (_tutorialSteps is not { HasCurrent: true } steps)
            return;
        var step = steps.Current;
        // Subscribed before the step starts, so a step that finishes inside Start is still heard.
        _frameManipulator.DelayFrame(step.OnCompleted, 1).Subscribe(OnTutorialStepCompleted).AddTo(_stepDisposer);
        step.Start();
    }

    private void OnTutorialStepCompleted(ITutorialStep step)
    {
        var steps = _tutorialSteps!;
        // Read before the move, which changes _stepIndex: when the start step finishes, this keeps
        // 0 while the property goes on to 1.
        var finished = _stepIndex.Value;
        if (!TryHandleStartStep(step))
            steps.MoveNext();
        if (steps.HasCurrent)
        {
            _stepDisposer.Reset();
            _onStepCompleted.OnNext(finished);
            StartCurrentStep();
        }
        else
        {
            // Completion is stored before the last index is published, so a listener to that index
            // already finds IsCompleted true.
            Complete();
            _onStepCompleted.OnNext(finished);
        }
    }

    /// <summary>
    /// True means the enumerator has already been moved, so the caller must not move it again. With
    /// two intermediate steps, a start step that declines takes the index from 0 to 3, the end
    /// step.
    /// </summary>
    private bool TryHandleStartStep(ITutorialStep step)
    {
        if (step is not IStartTutorialStep start)
            return false;
        EnterTutorialMode();
        if (start.CanContinueTutorial)
            _tutorialSteps!.MoveNext();
        else
            SkipToEnd();
        return true;
    }

    private void EnterTutorialMode()
    {
        _tutorialOptions.OnEnterTutorialMode();
        _stateMachine!.To(TutorialExecutionState.Running);
    }

    /// <summary>Moves onto the end step; the steps passed over are made but never started.</summary>
    private void SkipToEnd()
    {
        var steps = _tutorialSteps!;
        while (steps.HasCurrent && steps.Current is not IEndTutorialStep)
            steps.MoveNext();
    }

    private void Complete()
    {
        _stepDisposer.Reset();
        // Set before the tutorial scope resets, because the exit callback reads it to tell
        // finishing from restarting. That callback runs while the state is still Running and
        // completion is not yet stored.
        _completed = true;
        _tutorialDisposer.Reset();
        _stateMachine!.To(TutorialExecutionState.Completed);
        _persistence.IsCompleted.Value = true;
    }

    private void Restart()
    {
        _logger.Debug($"Tutorial {_persistence.TutorialId} Restarting");
        _stepDisposer.Reset();
        _tutorialDisposer.Reset();
        // Both flags have to be cleared before the call below: Initialize returns early if the
        // model is initialized or the stored completion is true.
        _initialized = false;
        _persistence.IsCompleted.Value = false;
        Initialize();
    }

    /// <summary>
    /// Returns the value even when the check fails, so an early read is logged but not blocked.
    /// </summary>
    private T Checked<T>(T value)
    {
        CheckInitialized();
        return value;
    }

    private void CheckInitialized()
    {
        if (!_initialized)
            _logger.Warning("Should run TutorialModel.Initialize before calling any other method!");
    }
}
