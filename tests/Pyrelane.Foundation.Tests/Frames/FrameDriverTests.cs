/*
 * Pins down the frame driver's contract: phase order, time keeping, subscriber changes, posted
 * work, routines and the synchronization context. Nothing runs by itself; a test registers work on
 * the driver, steps the manual loop by a chosen duration, and compares what ran with the frame
 * count. Starting a routine runs its first step at once, outside any frame, which is why many
 * expected lists begin with an entry from before the first step. Failures inside a frame are
 * expected in the recording logger instead of being thrown to the test.
 */
using System.Collections;
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Foundation.Tests.Frames;

public sealed class FrameDriverTests : FrameTest
{
    private static readonly TimeSpan _frame = TimeSpan.FromMilliseconds(50);

    [Fact]
    public void A_frame_runs_its_phases_in_the_documented_order()
    {
        var order = new List<string>();
        // Makes one frame worth exactly one fixed step, so "fixed" appears once.
        Driver.FixedStep = _frame;
        // Registered in an order unlike the expected one, so the result can only come from the
        // driver's phases and not from the order of registration.
        using var late = Driver.OnLateUpdate.Subscribe(() => order.Add("late"));
        using var update = Driver.OnUpdate.Subscribe(() => order.Add("update"));
        using var fix = Driver.OnFixedUpdate.Subscribe(() => order.Add("fixed"));
        using var routine = Driver.StartRoutine(RecordSteps(order));
        Driver.UnscaledScheduler.Schedule(() => order.Add("unscaled timer"));
        Driver.Scheduler.Schedule(() => order.Add("timer"));
        Driver.Post(() => order.Add("posted"));
        // Drops the "routine" entry that StartRoutine has already written by running the first
        // step.
        order.Clear();

        Loop.Step(_frame);

        Assert.Equal(["posted", "fixed", "timer", "unscaled timer", "update", "routine", "late"], order);
    }

    [Fact]
    public void Times_follow_the_time_scale_while_frames_go_on_at_zero()
    {
        Driver.FixedStep = TimeSpan.FromMilliseconds(20);
        var updates = 0;
        var fixedSteps = 0;
        using var a = Driver.OnUpdate.Subscribe(() => updates++);
        using var b = Driver.OnFixedUpdate.Subscribe(() => fixedSteps++);

        Loop.Step(_frame, 2);
        // Two frames of 50 ms make 100 ms, which holds five fixed steps of 20 ms. The 10 ms left
        // over from the first frame must be carried into the second, or only four would run.
        Assert.Equal((0.1, 0.1, 5), (Driver.Time, Driver.UnscaledTime, fixedSteps));

        Driver.TimeScale = 0;
        Loop.Step(_frame, 2);
        Assert.Equal((0.1, 0.2, 5, 0.0), (Driver.Time, Driver.UnscaledTime, fixedSteps, Driver.DeltaTime));

        Driver.TimeScale = 2;
        Loop.Step(_frame);
        // At double speed a 50 ms frame adds 100 ms of scaled time and so five more fixed steps,
        // while unscaled time grows by 50 ms only.
        Assert.Equal((0.2, 0.25, 10, 0.1, 0.05), (Driver.Time, Driver.UnscaledTime, fixedSteps, Driver.DeltaTime,
            Driver.UnscaledDeltaTime));
        Assert.Equal((5L, 5), (Driver.FrameCount, updates));
        Assert.Equal(0.25, Driver.RealTimeSinceStartup, 9);
        Assert.Throws<ArgumentOutOfRangeException>(() => Driver.TimeScale = -1);
    }

    [Fact]
    public void Real_time_comes_from_the_clock_and_runs_on_while_no_frame_does()
    {
        Loop.Step(_frame);
        Loop.Clock.Advance(TimeSpan.FromMinutes(10));
        // Moves the date back without touching the elapsed time, which real time must follow.
        Loop.Clock.SetNow(Loop.Clock.Now.AddDays(-3));
        Loop.Step(_frame);

        // Two frames of 0.05 s plus ten minutes make 600.1 s; unscaled time counts the two frames
        // alone.
        Assert.Equal(600.1, Driver.RealTimeSinceStartup, 9);
        Assert.Equal(0.1, Driver.UnscaledTime, 9);
    }

    [Fact]
    public void A_per_frame_subscriber_that_throws_once_logs_one_error_and_runs_again_next_frame()
    {
        var calls = 0;
        var others = 0;
        using var bad = Driver.OnUpdate.Subscribe(() =>
        {
            if (++calls == 1)
                throw new InvalidOperationException("once");
        });
        using var good = Driver.OnUpdate.Subscribe(() => others++);

        Loop.Step(_frame, 2);

        Assert.Equal((2, 2), (calls, others));
        var error = Assert.Single(Logger.Lines);
        Assert.IsType<InvalidOperationException>(error.Exception);
    }

    [Fact]
    public void Subscribers_joining_or_leaving_during_an_update_are_heard_from_the_next_one()
    {
        var heard = new List<string>();
        IDisposable? first = null, second = null, joined = null;
        first = Driver.OnUpdate.Subscribe(() =>
        {
            heard.Add("first");
            if (joined is not null)
                return;
            // The second subscriber leaves before its turn in the running pass and must already be
            // skipped there, while the one joining below waits for the next update.
            second!.Dispose();
            first!.Dispose();
            joined = Driver.OnUpdate.Subscribe(() => heard.Add("joined"));
        });
        second = Driver.OnUpdate.Subscribe(() => heard.Add("second"));
        var third = Driver.OnUpdate.Subscribe(() => heard.Add("third"));

        Loop.Step(_frame);
        Assert.Equal(["first", "third"], heard);
        // The third and the newly joined subscriber remain.
        Assert.Equal(2, Driver.FrameSubscriberCount);

        heard.Clear();
        Loop.Step(_frame);
        Assert.Equal(["third", "joined"], heard);

        third.Dispose();
        joined!.Dispose();
        Assert.Equal(0, Driver.FrameSubscriberCount);
    }

    [Fact]
    public void A_failing_posted_action_or_routine_is_logged_and_stops_nothing_else()
    {
        var ran = new List<string>();
        Driver.Post(() => throw new InvalidOperationException("posted"));
        Driver.Post(() => ran.Add("second post"));
        using var failing = Driver.StartRoutine(ThrowsOnSecondStep());
        using var healthy = Driver.StartRoutine(Forever(() => ran.Add("routine")));

        Loop.Step(_frame, 3);

        // The first entry is the healthy routine's step on starting. Frame one adds the second
        // post and a routine step, and frames two and three add one routine step each.
        Assert.Equal(["routine", "second post", "routine", "routine", "routine"], ran);
        Assert.Equal(2, Logger.Errors.Count());
        Assert.Equal(1, Driver.RoutineCount);
    }

    [Fact]
    public void Work_posted_during_a_frame_waits_for_the_next_one_from_any_thread()
    {
        var ran = new List<long>();
        // The outer action runs in frame 1 and posts the inner one, which must wait for frame 2.
        // The worker's entry is negated so the two sources can be told apart in the result.
        Driver.Post(() => Driver.Post(() => ran.Add(Driver.FrameCount)));
        var worker = new Thread(() => Driver.Post(() => ran.Add(-Driver.FrameCount)));
        worker.Start();
        worker.Join();

        Loop.Step(_frame, 2);

        Assert.Equal([-1, 2], ran);
    }

    [Fact]
    public void A_frame_cannot_be_run_from_inside_another()
    {
        Exception? nested = null;
        // The exception is caught inside the posted action, since otherwise the driver would log
        // it and the test could not look at it.
        Driver.Post(() => nested = Record.Exception(() => Driver.RunFrame(_frame)));

        Loop.Step(_frame);

        Assert.IsType<InvalidOperationException>(nested);
        Assert.Equal(1, Driver.FrameCount);
    }

    [Fact]
    public void Routines_resume_per_frame_after_waits_and_inner_routines_and_end_on_dispose()
    {
        var seen = new List<string>();
        IEnumerator Inner()
        {
            seen.Add($"inner {Driver.FrameCount}");
            yield return null;
            seen.Add($"inner done {Driver.FrameCount}");
        }

        IEnumerator Outer()
        {
            seen.Add($"start {Driver.FrameCount}");
            yield return Inner();
            seen.Add($"after inner {Driver.FrameCount}");
            // Reached in frame 1, so 0.1 s at 50 ms a frame ends in frame 3.
            yield return FrameWait.Seconds(0.1);
            seen.Add($"after wait {Driver.FrameCount}");
            try
            {
                // Never satisfied, so the routine is still suspended inside the try block when its
                // handle is disposed; disposal must then run the finally block.
                yield return FrameWait.Until(() => false);
            }
            finally
            {
                seen.Add("finally");
            }
        }

        var handle = Driver.StartRoutine(Outer());
        Loop.Step(_frame, 5);
        handle.Dispose();
        // A second disposal must do nothing, so "finally" is expected once.
        handle.Dispose();

        Assert.Equal(
            ["start 0", "inner 0", "inner done 1", "after inner 1", "after wait 3", "finally"], seen);
        Assert.Equal(0, Driver.RoutineCount);
    }

    [Fact]
    public void A_routine_started_inside_a_frame_is_not_resumed_again_in_that_frame()
    {
        var steps = new List<long>();
        using var update = Driver.OnUpdate.Subscribe(() =>
        {
            if (Driver.FrameCount == 1)
                Driver.StartRoutine(Forever(() => steps.Add(Driver.FrameCount)));
        });

        Loop.Step(_frame, 3);

        // The first step runs on starting, inside frame 1's update. The routine phase comes later
        // in that same frame and must pass over the newcomer, or 1 would be listed twice.
        Assert.Equal([1, 2, 3], steps);
    }

    [Fact]
    public async Task Awaited_work_resumes_on_the_main_thread_at_the_next_frame()
    {
        var previous = SynchronizationContext.Current;
        // Task.Yield captures the current context, so the driver's must be in place before the
        // async method starts. It is put back in the finally block because the thread belongs to
        // the test runner.
        SynchronizationContext.SetSynchronizationContext(Driver.SynchronizationContext);
        try
        {
            var resumed = ResumeAfterYield();
            Assert.False(resumed.IsCompleted);
            Loop.Step(_frame);
            Assert.True(resumed.IsCompleted);
            // The task is already complete here, so this await only unwraps the frame number and
            // does not suspend.
            Assert.Equal(1L, await resumed);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private async Task<long> ResumeAfterYield()
    {
        await Task.Yield();
        Assert.True(Driver.IsMainThread);
        return Driver.FrameCount;
    }

    private static IEnumerator RecordSteps(List<string> order)
    {
        while (true)
        {
            order.Add("routine");
            yield return null;
        }
    }

    /// <summary>
    /// Calls the step before yielding, so it runs once on starting and once in each frame after
    /// that.
    /// </summary>
    private static IEnumerator Forever(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }

    /// <summary>
    /// Yields first so that starting succeeds and the failure falls inside a frame.
    /// </summary>
    private static IEnumerator ThrowsOnSecondStep()
    {
        yield return null;
        throw new InvalidOperationException("routine");
    }
}
