/*
 * Tests the step engine alone, with hand-driven frames and fake steps in place of dialogs and
 * arrows. A test configures FakeTutorial, initializes a model and finishes steps through the Steps
 * list; the model handles each completion on a later Frame call and then starts the next step.
 * FakeTutorial records builds, started steps and mode changes, and these records are what the
 * tests compare. Its settings are read when steps are built, so they must be set before
 * Initialize. The last test covers the state machine builder by itself.
 */
using System.Reactive;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Tutorial;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tests.Tutorial;

/// <summary>The tutorial engine on a manual frame loop, with steps that complete when a test tells them to.</summary>
public sealed class TutorialModelTests : IDisposable
{
    private readonly RecordingLogger _logger = new();
    private readonly ManualFrameLoop _loop;
    private readonly Disposer _scope;
    private readonly FakePersistence _persistence = new();
    private readonly FakeTutorial _tutorial = new();

    public TutorialModelTests()
    {
        _loop = new ManualFrameLoop(_logger);
        // This scope owns the models the tests create, so disposing it ends them, as the end of a
        // level would.
        _scope = new Disposer(_logger, DisposerType.Level);
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Each call makes a new model over the same persistence, scope and fake tutorial. A completion
    /// flag set by one model is therefore seen by the next.
    /// </summary>
    private ITutorialModel<TutorialType> Model() =>
        new TutorialModelFactory<TutorialType>(new TutorialSystemLogger(_logger), new FrameManipulator(_loop.Driver))
            .Create(_persistence, _scope, _tutorial);

    private void Frame(int count = 1) => _loop.Step(TimeSpan.FromSeconds(1.0 / 60), count);

    [Fact]
    public void Steps_run_in_order_one_frame_after_each_completes_and_the_run_enters_and_leaves_tutorial_mode_once()
    {
        // Two intermediates give the indices start 0, step1 1, step2 2 and end 3.
        _tutorial.Intermediates = 2;
        var model = Model();
        var handled = new List<int>();
        model.State.OnStepCompleted.Subscribe(handled.Add);
        model.Initialize();
        Assert.Equal(["start"], _tutorial.Started);

        _tutorial.Steps[0].Finish();
        // Finishing a step only reports it. The completion is handled on the next frame, so the
        // list is still empty here.
        Assert.Empty(handled);
        Frame();
        Assert.Equal(["enter"], _tutorial.Modes);
        Assert.Equal(TutorialExecutionState.Running, model.State.ExecutionState.Value);
        // Steps[i] exists only once the engine has pulled that step from the lazy sequence, so
        // each pass must run its frame before the next index is used.
        for (var i = 1; i <= 3; i++)
        {
            _tutorial.Steps[i].Finish();
            Frame();
        }

        Assert.Equal([0, 1, 2, 3], handled);
        // The index ends at 4, one past the end step at 3.
        Assert.Equal(4, model.State.StepIndex.Value);
        Assert.Equal(["start", "step1", "step2", "end"], _tutorial.Started);
        Assert.Equal(["enter", "exit:True"], _tutorial.Modes);
        Assert.Equal(TutorialExecutionState.Completed, model.State.ExecutionState.Value);
        Assert.True(_persistence.IsCompleted.Value);
    }

    [Fact]
    public void A_start_step_that_answers_false_enters_tutorial_mode_and_runs_only_the_end_step()
    {
        _tutorial.Intermediates = 2;
        _tutorial.CanContinue = false;
        var model = Model();
        model.Initialize();
        _tutorial.Steps[0].Finish();
        Frame();

        Assert.Equal(["enter"], _tutorial.Modes);
        // The index jumps from 0 to 3, over the two intermediates, and neither of them is started.
        Assert.Equal(3, model.State.StepIndex.Value);
        Assert.Equal(["start", "end"], _tutorial.Started);
        // The end step is the last entry because passing over the intermediates runs the lazy
        // sequence to its finish, where the end step is added.
        _tutorial.Steps[^1].Finish();
        Frame();
        Assert.Equal(["enter", "exit:True"], _tutorial.Modes);
        Assert.True(_persistence.IsCompleted.Value);
    }

    [Fact]
    public void A_step_that_finishes_inside_Start_twice_is_handled_once_on_the_next_frame()
    {
        _tutorial.Intermediates = 1;
        // Makes step1 report completion twice from within its own Start, before the engine has
        // returned from starting it.
        _tutorial.FinishTwiceOnStart = 1;
        var model = Model();
        var handled = new List<int>();
        model.State.OnStepCompleted.Subscribe(handled.Add);
        model.Initialize();
        _tutorial.Steps[0].Finish();
        Frame();
        // step1 has been started and has already finished during this frame, yet only step 0
        // counts as handled.
        Assert.Equal([0], handled);

        Frame();
        Assert.Equal([0, 1], handled);
        Assert.Equal(2, model.State.StepIndex.Value);
        // Extra frames would bring out a second handling of the duplicate completion; the list
        // must not grow.
        Frame(3);
        Assert.Equal([0, 1], handled);
    }

    [Fact]
    public void A_restart_leaves_tutorial_mode_uncompleted_and_begins_again_with_fresh_steps()
    {
        _tutorial.Intermediates = 1;
        var model = Model();
        model.Initialize();
        _tutorial.Steps[0].Finish();
        Frame();
        // Keeps the old step, because the rebuild clears the Steps list and puts new objects in
        // it.
        var first = _tutorial.Steps[1];

        first.RequestRestart();
        Frame();
        // Mode is left with completed false, so a restart is not saved as a finished tutorial, and
        // the state returns to None with the new start step at index 0.
        Assert.Equal(["enter", "exit:False"], _tutorial.Modes);
        Assert.False(_persistence.IsCompleted.Value);
        Assert.Equal(TutorialExecutionState.None, model.State.ExecutionState.Value);
        Assert.Equal(0, model.State.StepIndex.Value);

        // Steps[0] is now the start step of the second build; the tutorial waits for it again
        // before it re-enters tutorial mode.
        _tutorial.Steps[0].Finish();
        Frame();
        Assert.Equal(["enter", "exit:False", "enter"], _tutorial.Modes);
        Assert.NotSame(first, _tutorial.Steps[1]);
        Assert.Equal(2, _tutorial.Built);
    }

    [Fact]
    public void A_restart_asked_for_as_the_lessons_owner_goes_away_builds_nothing_in_it()
    {
        _tutorial.Intermediates = 1;
        var model = Model();
        model.Initialize();
        _tutorial.Steps[0].Finish();
        Frame();

        // A step's panel closing as the game ends asks for a restart inside the owner's own disposal.
        _tutorial.Steps[1].RequestRestart();
        // The scope goes away between the request and the frame that would carry it out. Build
        // count 1 shows that the pending restart was dropped.
        _scope.Dispose();
        Frame();

        Assert.Equal(1, _tutorial.Built);
        Assert.Empty(_logger.Errors);
    }

    /// <summary>
    /// Each row gives the moment of the skip, the mode changes expected and whether the end step is
    /// left running. Skipped while waiting, the tutorial enters and leaves at once; while running,
    /// it starts the end step and stays in tutorial mode until that finishes; once completed, a
    /// further skip adds nothing.
    /// </summary>
    public static TheoryData<string, string[], bool> Skips => new()
    {
        { "waiting", ["enter", "exit:True"], false },
        { "running", ["enter"], true },
        { "completed", ["enter", "exit:True"], false },
    };

    [Theory]
    [MemberData(nameof(Skips))]
    public void Skipping_finishes_the_tutorial_through_its_end_step_only_once_it_runs(string when, string[] modes, bool endStarted)
    {
        _tutorial.Intermediates = 1;
        var model = Model();
        model.Initialize();
        if (when != "waiting")
        {
            _tutorial.Steps[0].Finish();
            Frame();
        }

        // Reaches completion by an earlier skip, whose end step is finished by hand, so the skip
        // below is the second one.
        if (when == "completed")
        {
            model.SkipTutorial();
            _tutorial.Steps[^1].Finish();
            Frame();
        }

        model.SkipTutorial();
        Frame();
        Assert.Equal(modes, _tutorial.Modes);
        // The flag stands for an end step that has started but not finished. A completed run also
        // has "end" as its last start, so the persistence check is needed to tell the two apart.
        Assert.Equal(endStarted, _tutorial.Started[^1] == "end" && !_persistence.IsCompleted.Value);
        Assert.Equal(when != "running", _persistence.IsCompleted.Value);
    }

    [Fact]
    public void A_completed_tutorial_makes_no_step_and_broken_steps_leave_the_tutorial_waiting_with_a_critical_line()
    {
        _persistence.IsCompleted.Value = true;
        Model().Initialize();
        Assert.Equal(0, _tutorial.Built);

        // The persistence is shared with the model above, so the flag must be cleared or the
        // broken steps would never be asked for.
        _persistence.IsCompleted.Value = false;
        var broken = new FakeTutorial { Broken = true };
        // Built by hand because Model() is tied to the fake tutorial with working steps.
        var model = new TutorialModelFactory<TutorialType>(new TutorialSystemLogger(_logger), new FrameManipulator(_loop.Driver))
            .Create(_persistence, _scope, broken);
        model.Initialize();
        Frame();
        Assert.Equal(TutorialExecutionState.None, model.State.ExecutionState.Value);
        Assert.Empty(broken.Modes);
        Assert.Contains(_logger.Lines, l => l.Level == Foundation.Logging.LogLevel.Critical
            && l.Message == "TutorialStepsDTO does not contain required steps!");
    }

    [Fact]
    public void The_state_machine_moves_only_along_declared_transitions()
    {
        // Only None to Running and Running to Completed are declared, so moving from Running to
        // itself is refused just like moving back to None.
        var machine = new StateMachineBuilder<TutorialExecutionState>(new TutorialSystemLogger(_logger))
            .Allow(TutorialExecutionState.None, TutorialExecutionState.Running)
            .Allow(TutorialExecutionState.Running, TutorialExecutionState.Completed)
            .Build();
        var seen = new List<TutorialExecutionState>();
        machine.State.Subscribe(seen.Add);
        machine.To(TutorialExecutionState.Running);

        var refused = Assert.Throws<InvalidOperationException>(() => machine.To(TutorialExecutionState.Running));
        Assert.Equal("StateMachine<TutorialExecutionState>: Transition Running ---> Running is not allowed", refused.Message);
        Assert.Throws<InvalidOperationException>(() => machine.To(TutorialExecutionState.None));
        // Subscribing delivers the current state first, which puts None at the head; the two
        // refused moves publish nothing.
        Assert.Equal([TutorialExecutionState.None, TutorialExecutionState.Running], seen);

        // With throwing turned off, a refused move leaves the state as it was: Completed stays
        // after the attempt at Running. AllowFromAny(None) also covers None itself, so the
        // repeated call passes.
        var lenient = new StateMachineBuilder<TutorialExecutionState>(new TutorialSystemLogger(_logger))
            .Default(TutorialExecutionState.Completed).AllowFromAny(TutorialExecutionState.None).ThrowOnBadTransitionAttempt(false).Build();
        lenient.To(TutorialExecutionState.Running);
        Assert.Equal(TutorialExecutionState.Completed, lenient.State.Value);
        lenient.To(TutorialExecutionState.None);
        lenient.To(TutorialExecutionState.None);
        Assert.Equal(TutorialExecutionState.None, lenient.State.Value);

        // With no transition declared at all, the machine does not restrict these moves, even from
        // Completed back to None.
        var free = new StateMachineBuilder<TutorialExecutionState>(new TutorialSystemLogger(_logger)).Build();
        free.To(TutorialExecutionState.Completed);
        free.To(TutorialExecutionState.None);
        Assert.Equal(TutorialExecutionState.None, free.State.Value);
    }

    private sealed class FakePersistence : ITutorialPersistence
    {
        public TutorialType TutorialId => TutorialType.IntroductionTutorial;

        public IReactiveProperty<bool> IsCompleted { get; } = new ReactiveProperty<bool>(false);
    }

    /// <summary>A tutorial whose steps record when they start and finish when told.</summary>
    private sealed class FakeTutorial : IConcreteTutorialOptions
    {
        public int Intermediates { get; set; }

        public bool CanContinue { get; set; } = true;

        /// <summary>
        /// Number of the intermediate step that finishes twice. Intermediates count from 1, so the
        /// default of -1 matches none.
        /// </summary>
        public int FinishTwiceOnStart { get; set; } = -1;

        public bool Broken { get; set; }

        public int Built { get; private set; }

        /// <summary>
        /// Holds the steps of the latest build only, in the order they were made; a restart empties
        /// it.
        /// </summary>
        public List<FakeStep> Steps { get; } = [];

        public List<string> Started { get; } = [];

        public List<string> Modes { get; } = [];

        public ITutorialContext Context { get; set; } = null!;

        public TutorialStepsDTO GetTutorialSteps()
        {
            Built++;
            Steps.Clear();
            // The build is counted before this return, and the null steps are what the engine must
            // report as missing.
            if (Broken)
                return new TutorialStepsDTO(null, null, null);
            var start = new FakeStart("start", this) { CanContinueTutorial = CanContinue };
            var end = new FakeEnd("end", this);
            Steps.Add(start);
            return new TutorialStepsDTO(start, end, Lazily(end));
        }

        public void OnEnterTutorialMode() => Modes.Add("enter");

        public void OnExitTutorialMode(bool completed) => Modes.Add($"exit:{completed}");

        /// <summary>
        /// Runs only as the engine pulls steps, so Steps grows along with the tutorial. The end
        /// step joins the list once the engine asks for something after the last intermediate,
        /// which keeps list positions equal to step indices.
        /// </summary>
        private IEnumerable<IIntermediateTutorialStep> Lazily(FakeEnd end)
        {
            for (var i = 1; i <= Intermediates; i++)
            {
                var step = new FakeMiddle($"step{i}", this) { FinishTwice = i == FinishTwiceOnStart };
                Steps.Add(step);
                yield return step;
            }

            Steps.Add(end);
        }
    }

    private sealed class FakeStart(string name, FakeTutorial tutorial) : FakeStep(name, tutorial), IStartTutorialStep
    {
        public bool CanContinueTutorial { get; init; }
    }

    /// <summary>
    /// Intermediate steps are the ones through which the tests ask for a restart.
    /// </summary>
    private sealed class FakeMiddle(string name, FakeTutorial tutorial) : FakeStep(name, tutorial), IRestartTutorialStep;

    private sealed class FakeEnd(string name, FakeTutorial tutorial) : FakeStep(name, tutorial), IEndTutorialStep;

    private abstract class FakeStep(string name, FakeTutorial tutorial) : ITutorialStep
    {
        private readonly Subject<ITutorialStep> _completed = new();
        private readonly Subject<Unit> _restart = new();

        public bool FinishTwice { get; init; }

        public IObservable<ITutorialStep> OnCompleted => _completed;

        public IObservable<Unit> OnRestartRequired => _restart;

        public void Start()
        {
            // The name is recorded before any completion is sent, so Started keeps the true order
            // even when a step finishes inside its own Start.
            tutorial.Started.Add(name);
            if (FinishTwice)
            {
                Finish();
                Finish();
            }
        }

        /// <summary>
        /// The subject calls its subscribers before returning, so any delay in handling a
        /// completion comes from the engine and not from the fake.
        /// </summary>
        public void Finish() => _completed.OnNext(this);

        public void RequestRestart() => _restart.OnNext(Unit.Default);
    }
}
