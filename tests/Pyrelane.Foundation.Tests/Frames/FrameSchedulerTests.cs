/*
 * Checks the driver's two schedulers, one on scaled and one on unscaled frame time, both directly
 * and beneath Rx timers, delays and intervals. Work is only queued when scheduled and runs while a
 * frame is stepped, once the scheduler's time has reached its due time. Most tests therefore
 * schedule, step 100 ms frames and compare the frame numbers or counts. The last test looks at
 * memory instead: cancelled work may stay queued but must not keep its captured objects or state
 * alive.
 */
using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Foundation.Tests.Frames;

public sealed class FrameSchedulerTests : FrameTest
{
    private static readonly TimeSpan _frame = TimeSpan.FromMilliseconds(100);

    [Fact]
    public void Due_work_runs_in_due_order_and_never_inside_the_call_or_phase_that_schedules_it()
    {
        var ran = new List<string>();
        var scheduler = Driver.Scheduler;
        scheduler.Schedule(TimeSpan.FromMilliseconds(200), () => ran.Add("b"));
        scheduler.Schedule(TimeSpan.FromMilliseconds(100), () =>
        {
            ran.Add("a");
            // Already due when scheduled, yet held back to frame 2 because work never joins the
            // phase that is running. There it goes before "b" and "c", whose due time of 200 ms is
            // later than its own.
            scheduler.Schedule(() => ran.Add($"scheduled by a, frame {Driver.FrameCount}"));
        });
        scheduler.Schedule(TimeSpan.FromMilliseconds(200), () => ran.Add("c"));
        var cancelled = scheduler.Schedule(TimeSpan.FromMilliseconds(100), () => ran.Add("cancelled"));
        scheduler.Schedule(() => ran.Add("now"));
        cancelled.Dispose();
        Assert.Empty(ran);

        Loop.Step(_frame, 2);

        // "b" and "c" share a due time and run in the order they were scheduled.
        Assert.Equal(["now", "a", "scheduled by a, frame 2", "b", "c"], ran);
        Assert.Equal(0, scheduler.PendingCount);
    }

    [Fact]
    public void The_main_scheduler_delays_in_scaled_time_and_the_unscaled_one_does_not()
    {
        var scaled = 0;
        var unscaled = 0;
        Driver.TimeScale = 0;
        using var a = Observable.Timer(TimeSpan.FromSeconds(1), Driver.Scheduler).Subscribe(_ => scaled++);
        using var b = Observable.Timer(TimeSpan.FromSeconds(1), Driver.UnscaledScheduler).Subscribe(_ => unscaled++);

        Loop.Step(_frame, 10);
        // Ten frames of 100 ms reach the one-second mark in unscaled time, while scaled time has
        // not moved.
        Assert.Equal((0, 1), (scaled, unscaled));

        Driver.TimeScale = 2;
        Loop.Step(_frame, 5);
        // Five frames at double speed add one scaled second. The unscaled timer fires once only,
        // so its count stays.
        Assert.Equal((1, 1), (scaled, unscaled));
        // Now reports the clock's date even though due times follow scaled frame time.
        Assert.Equal(Loop.Clock.Now, Driver.Scheduler.Now);
    }

    [Fact]
    public void Delay_follows_scaled_frame_time_not_the_wall_clock()
    {
        var seen = new List<int>();
        var source = new Pyrelane.Foundation.Reactive.Subject<int>();
        using var _ = source.Delay(TimeSpan.FromSeconds(1), Driver.Scheduler).Subscribe(seen.Add);
        Driver.TimeScale = 0;
        source.OnNext(1);

        // An hour passes on the clock alone; with the time scale at zero the delay must not
        // shorten.
        Loop.Clock.Advance(TimeSpan.FromHours(1));
        Loop.Step(_frame, 3);
        Assert.Empty(seen);

        Driver.TimeScale = 1;
        Loop.Step(_frame, 10);
        Assert.Equal([1], seen);
    }

    [Fact]
    public void An_interval_and_the_repeating_helper_survive_a_throwing_tick()
    {
        var intervalTicks = 0;
        var helperTicks = 0;
        using var interval = Observable.Interval(TimeSpan.FromMilliseconds(100), Driver.Scheduler).Subscribe(_ =>
        {
            if (++intervalTicks == 1)
                throw new InvalidOperationException("first interval tick");
        });
        using var helper = Driver.UnscaledScheduler.ScheduleRepeating(
            TimeSpan.FromMilliseconds(50), TimeSpan.FromMilliseconds(100), () =>
            {
                if (++helperTicks == 1)
                    throw new InvalidOperationException("first helper tick");
            });

        Loop.Step(_frame, 4);

        // The interval falls due at 100, 200, 300 and 400 ms and the helper at 50, 150, 250 and
        // 350 ms, so four frames give four ticks each, the throwing ones included.
        Assert.Equal((4, 4), (intervalTicks, helperTicks));
        Assert.Equal(2, Logger.Errors.Count());
    }

    [Fact]
    public void A_repeating_schedule_keeps_one_item_waiting_however_often_it_ticks_and_ends_when_disposed_in_its_tick()
    {
        var ticks = new List<long>();
        // Declared apart so the callback can dispose it; the variable is set by the time of the
        // first tick, since ticks run only in frames.
        IDisposable? schedule = null;
        schedule = Driver.Scheduler.ScheduleRepeating(TimeSpan.Zero, _frame, () =>
        {
            ticks.Add(Driver.FrameCount);
            if (ticks.Count == 5)
                schedule!.Dispose();
        });

        Loop.Step(_frame, 3);
        // Each tick books only the next one, so one item waits after three ticks.
        Assert.Equal(1, Driver.Scheduler.PendingCount);
        Loop.Step(_frame, 5);

        // The fifth tick disposes its own schedule, and the three frames after it must add
        // nothing.
        Assert.Equal([1, 2, 3, 4, 5], ticks);
        Assert.Equal(0, Driver.Scheduler.PendingCount);
    }

    [Fact]
    public void A_timer_with_no_delay_ticks_at_the_next_frame_not_inside_subscribe()
    {
        var ticks = new List<long>();
        using var _ = Observable.Timer(TimeSpan.Zero, TimeSpan.FromMilliseconds(100), Driver.Scheduler)
            .Subscribe(_ => ticks.Add(Driver.FrameCount));
        Assert.Empty(ticks);

        Loop.Step(_frame, 3);

        Assert.Equal([1, 2, 3], ticks);
    }

    [Fact]
    public void After_a_long_frame_a_periodic_tick_resumes_its_rhythm_without_a_burst()
    {
        var ticks = new List<long>();
        using var _ = Driver.Scheduler.SchedulePeriodic(TimeSpan.FromMilliseconds(100), () => ticks.Add(Driver.FrameCount));

        Loop.Step(_frame);
        // Fifty periods fall within this frame, yet only one tick is expected, and the following
        // frames tick once each.
        Loop.Step(TimeSpan.FromSeconds(5));
        Loop.Step(_frame, 2);

        Assert.Equal([1, 2, 3, 4], ticks);
    }

    [Fact]
    public void Work_scheduled_from_another_thread_is_taken_over_by_the_main_thread()
    {
        var ranOn = new List<bool>();
        var worker = new Thread(() => Driver.Scheduler.Schedule(TimeSpan.FromMilliseconds(100), () => ranOn.Add(Driver.IsMainThread)));
        worker.Start();
        // Joining first makes sure the request is in before any frame is run.
        worker.Join();

        Loop.Step(_frame, 3);

        Assert.Equal([true], ranOn);
    }

    [Fact]
    public void Stopwatch_and_services_are_offered_for_the_library_to_find()
    {
        var stopwatch = Driver.Scheduler.AsStopwatchProvider()!.StartStopwatch();
        Driver.TimeScale = 0.5;
        Loop.Step(_frame, 4);

        // Four frames of 100 ms at half speed make 200 ms, so the stopwatch measures scaled time.
        Assert.Equal(TimeSpan.FromMilliseconds(200), stopwatch.Elapsed);
        Assert.Same(Driver.Scheduler, Driver.Scheduler.AsPeriodic());
        Assert.Null(Driver.Scheduler.GetService(typeof(string)));
    }
    [Fact]
    public void Cancelled_work_lets_go_of_what_it_would_have_touched_while_it_waits_for_its_due_time()
    {
        var (held, bookings) = BookOnWhatIsHeld(Driver.Scheduler);
        foreach (var booking in bookings)
            booking.Dispose();
        // The second collection picks up objects that were only reachable until finalizers had
        // run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // The cancelled bookings are still queued, which shows that the objects were freed by
        // cancelling and not by removal from the queue.
        Assert.Equal(bookings.Length, Driver.Scheduler.PendingCount);
        Assert.All(held, static w => Assert.False(w.TryGetTarget(out _)));
    }

    // Apart, so no local of the test's own frame keeps the held objects alive.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference<object>[] Held, IDisposable[] Bookings) BookOnWhatIsHeld(FrameScheduler scheduler)
    {
        var (a, b, c, d) = (new object(), new object(), new object(), new object());
        var hour = TimeSpan.FromHours(1);
        // Each booking holds its object by a different route: a captured variable, one-off state,
        // periodic state and a rebooking callback.
        IDisposable[] bookings =
        [
            scheduler.Schedule(hour, () => GC.KeepAlive(a)),
            scheduler.Schedule(b, hour, static (_, held) => Disposable.Create(() => GC.KeepAlive(held))),
            scheduler.SchedulePeriodic(c, hour, static held => held),
            scheduler.ScheduleRebooking(hour, hour, () => GC.KeepAlive(d)),
        ];
        return ([new(a), new(b), new(c), new(d)], bookings);
    }
}
