/*
 * Drives an EngineLoop by hand, one Frame call per step with an explicit delta, so no test depends
 * on real time. Callbacks, posted work, routines and a component write into local lists or
 * counters, and the assertions compare those once the frames have run. xUnit creates the class
 * anew for each test, so loop, frame count and logged errors start fresh. Errors thrown inside
 * callbacks are expected in the shared logger rather than at the Frame call.
 */
using System.Collections;
using Pyrelane.Engine.Loop;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Engine.Tests.Loop;

public sealed class EngineLoopTests
{
    private static readonly TimeSpan _sixtieth = TimeSpan.FromSeconds(1.0 / 60);
    private readonly RecordingLogger _logger = new();
    private readonly EngineLoop _loop;

    public EngineLoopTests() => _loop = new EngineLoop(new FrameDriver(new ManualClock(), _logger), _logger);

    [Fact]
    public void Runs_the_phases_in_the_documented_order()
    {
        // Hooks are registered in a different order from the one expected below, so the result
        // must come from the loop's phases and not from registration.
        var order = new List<string>();
        var scene = _loop.Tree.AddScene(0, "Init");
        scene.CreateObject("probe").AddComponent(new Probe(order));
        _loop.Post(() => order.Add("posted"));
        _loop.EveryFixedUpdate.Subscribe(_ => order.Add("fixed"));
        _loop.EveryUpdate.Subscribe(_ => order.Add("update"));
        _loop.EveryLateUpdate.Subscribe(_ => order.Add("late"));
        _loop.Tweens.Interval(0).OnComplete(() => order.Add("tween"));
        _loop.StartRoutine(Routine(order));

        // The step of 0.02 seconds has to give exactly one fixed step, because "fixed" is expected
        // once.
        _loop.Frame(TimeSpan.FromSeconds(0.02));

        // Components run ahead of the stream subscribers in both the update and the late phase,
        // with tweens between component updates and EveryUpdate. The routine resumes from its null
        // yield within this same frame.
        Assert.Equal(["routine", "posted", "fixed", "component update", "tween", "update", "routine again", "component late", "late"], order);
    }

    [Fact]
    public void Caps_the_delta_scales_gameplay_time_and_keeps_frames_going_at_time_scale_zero()
    {
        var updates = 0;
        var fixedSteps = 0;
        _loop.EveryUpdate.Subscribe(_ => updates++);
        _loop.EveryFixedUpdate.Subscribe(_ => fixedSteps++);

        _loop.Frame(TimeSpan.FromSeconds(5));
        Assert.Equal(1f / 3, _loop.Time.UnscaledDelta, 5);

        _loop.TimeScale = 0;
        // The capped frame ran at normal scale and may have taken fixed steps, so only those of
        // the stopped frame are counted.
        fixedSteps = 0;
        _loop.Frame(_sixtieth);

        Assert.Equal(0, _loop.Time.Delta);
        Assert.Equal(1f / 60, _loop.Time.UnscaledDelta, 5);
        // One update came from the five-second frame and one from the frame at scale zero.
        Assert.Equal(2, updates);
        Assert.Equal(0, fixedSteps);
        Assert.Throws<ArgumentOutOfRangeException>(() => _loop.TimeScale = -1);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_stops_no_other()
    {
        var heard = new List<string>();
        _loop.EveryUpdate.Subscribe(_ => throw new InvalidOperationException("boom"));
        _loop.EveryUpdate.Subscribe(_ => heard.Add("second"));
        _loop.Post(() => throw new InvalidOperationException("posted boom"));
        _loop.Post(() => heard.Add("posted"));

        _loop.Frame(_sixtieth);
        _loop.Frame(_sixtieth);

        Assert.Equal(["posted", "second", "second"], heard);
        // The posted failure is logged once, since posted work runs a single time; the failing
        // subscriber stays subscribed and fails in both frames: 1 + 2 = 3.
        Assert.Equal(3, _logger.Errors.Count());
    }

    [Fact]
    public void Work_posted_during_a_frame_runs_on_the_next_one_and_the_context_posts_there_too()
    {
        var ran = new List<long>();
        _loop.EveryUpdate.Subscribe(_ =>
        {
            // Frames count from 1. Posted work runs before the update phase, so what is posted
            // here has missed frame 1 and records 2.
            if (_loop.Time.Frame == 1)
                _loop.Post(() => ran.Add(_loop.Time.Frame));
        });
        _loop.SynchronizationContext.Post(_ => ran.Add(_loop.Time.Frame), null);

        _loop.Frame(_sixtieth);
        _loop.Frame(_sixtieth);

        Assert.Equal([1, 2], ran);
    }

    [Fact]
    public void Pause_and_quit_are_announced_once_and_quit_ends_the_frames()
    {
        var pauses = new List<bool>();
        var quits = 0;
        _loop.OnApplicationPause.Subscribe(pauses.Add);
        _loop.OnApplicationQuit.Subscribe(_ => quits++);

        _loop.SetPaused(true);
        _loop.SetPaused(true);
        _loop.SetPaused(false);
        Assert.True(_loop.Frame(_sixtieth));
        _loop.Quit();
        _loop.Quit();

        Assert.Equal([true, false], pauses);
        Assert.Equal(1, quits);
        Assert.False(_loop.Frame(_sixtieth));
    }

    [Fact]
    public void A_routine_waits_for_what_it_yields_and_a_failing_one_ends_alone()
    {
        var steps = new List<string>();
        _loop.StartRoutine(Waiting(steps));
        _loop.StartRoutine(Failing());

        // Forty frames of 0.05 seconds make 2 seconds: enough for the one-second wait and the few
        // frames the nested routine takes.
        for (var i = 0; i < 40; i++)
            _loop.Frame(TimeSpan.FromSeconds(0.05));

        Assert.Equal(["start", "after a second", "nested", "done"], steps);
        Assert.Single(_logger.Errors);
        // Finished and failed routines must both leave the driver.
        Assert.Equal(0, _loop.Driver.RoutineCount);
    }

    private static IEnumerator Routine(List<string> order)
    {
        order.Add("routine");
        yield return null;
        order.Add("routine again");
    }

    private static IEnumerator Waiting(List<string> steps)
    {
        steps.Add("start");
        yield return FrameWait.Seconds(1);
        steps.Add("after a second");
        // Yielding another enumerator holds this routine until that one has ended, so "nested"
        // precedes "done".
        yield return Nested(steps);
        steps.Add("done");
    }

    private static IEnumerator Nested(List<string> steps)
    {
        yield return null;
        steps.Add("nested");
    }

    private static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("routine boom");
    }

    private sealed class Probe(List<string> order) : Component, IFrameUpdated, ILateUpdated
    {
        public void Update(in FrameTime time) => order.Add("component update");

        public void LateUpdate(in FrameTime time) => order.Add("component late");
    }
}
