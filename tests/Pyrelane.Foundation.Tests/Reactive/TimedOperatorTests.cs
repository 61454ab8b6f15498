/*
 * Tests the operators that hold or drop values by time or by frame, and the driver's NextFrame.
 * Time stands still until a test calls Loop.Step, which runs frames of the given length, so the
 * results are exact and need no real waiting. A value sent between two steps meets the frame of
 * the next step, while Driver.Post runs an action within a coming frame. Several tests end by
 * checking that FrameSubscriberCount is back to 0, so that a finished or disposed wait leaves no
 * listener on the driver.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Tests.Frames;

namespace Pyrelane.Foundation.Tests.Reactive;

public sealed class TimedOperatorTests : FrameTest
{
    private static readonly TimeSpan _tenth = TimeSpan.FromMilliseconds(100);

    [Fact]
    public void Throttle_since_last_passes_the_first_at_once_and_the_latest_at_each_window_end()
    {
        var source = new Subject<string>();
        var seen = new List<string>();
        using var _ = source.ThrottleSinceLast(TimeSpan.FromSeconds(1), Driver.Scheduler)
            .Subscribe(v => seen.Add($"{v}@{Driver.Time:0.0}"));

        // Values at 0, 0.2 and 0.5 s; the window opened at 1 s ends empty at 2 s; d comes at 2.4 s.
        var script = new Dictionary<int, string> { [0] = "a", [2] = "b", [5] = "c", [24] = "d" };
        // The value is sent before the step, so index 24 sends at 2.4 s. One step more than 3 s is
        // run to leave room for late deliveries.
        for (var tenth = 0; tenth <= 30; tenth++)
        {
            if (script.TryGetValue(tenth, out var value))
                source.OnNext(value);
            Loop.Step(_tenth);
        }

        // b is missing because c replaces it before the window ends at 1 s.
        Assert.Equal(["a@0.0", "c@1.0", "d@2.4"], seen);
    }

    [Fact]
    public void Disposing_a_throttled_subscription_drops_the_held_value()
    {
        var source = new Subject<int>();
        var seen = new List<int>();
        var subscription = source.ThrottleSinceLast(TimeSpan.FromSeconds(1), Driver.Scheduler).Subscribe(seen.Add);
        source.OnNext(1);
        source.OnNext(2);

        subscription.Dispose();
        // Twenty steps make 2 s, well past the 1 s window at whose end the held 2 would have come
        // out.
        Loop.Step(_tenth, 20);

        Assert.Equal([1], seen);
    }

    [Fact]
    public void Throttle_first_ignores_values_for_the_window_instead_of_delivering_them_late()
    {
        var seen = new List<long>();
        using var _ = Driver.OnUpdate.ThrottleFirst(TimeSpan.FromSeconds(0.5), Driver.Scheduler)
            .Subscribe(_ => seen.Add(Driver.FrameCount));

        Loop.Step(_tenth, 12);

        // Frames are 0.1 s apart and the window is 0.5 s: frame 1 passes, frames 2 to 5 are
        // ignored, and frame 6 passes and opens the next window.
        Assert.Equal([1, 6, 11], seen);
    }

    [Fact]
    public void Next_frame_is_never_the_running_frame()
    {
        var fired = new List<long>();
        using var inUpdate = Driver.OnUpdate.Take(1).Subscribe(_ =>
            Driver.NextFrame().Subscribe(_ => fired.Add(Driver.FrameCount)));
        // The negated number tells this wait from the one started inside the update. Both begin
        // during frame 1 and must fire in frame 2.
        Driver.Post(() => Driver.NextFrame().Subscribe(_ => fired.Add(-Driver.FrameCount)));

        Loop.Step(_tenth, 3);

        Assert.Equal([-2, 2], fired);
        Assert.Equal(0, Driver.FrameSubscriberCount);
    }

    [Fact]
    public void Waiting_for_the_next_frame_again_and_again_makes_a_few_small_objects_a_wait()
    {
        const int Waits = 1000;
        // One observer serves all the waits, so its own allocation stays out of the measured
        // bytes.
        var observer = new CountingObserver();
        long Wait()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Waits; i++)
                Driver.NextFrame().Subscribe(observer);
            // Taken before the step, so the figure covers creating and subscribing the waits, not
            // delivering them. The step then fires them all and empties the list for the next
            // round.
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Loop.Step(_tenth);
            return allocated;
        }

        // The first round grows the update's list of listeners to the crowd; later ones find it grown.
        Wait();
        var perWait = Wait() / (double)Waits;

        Assert.Equal(2 * Waits, observer.Values);
        Assert.Equal(0, Driver.FrameSubscriberCount);
        // The limit is an average over 1000 waits in the second round; a new allocation per wait
        // in NextFrame or its subscription may break it.
        Assert.True(perWait <= 128, $"{perWait} B a wait");
    }

    [Fact]
    public void Delay_frame_repeats_each_value_later_and_drops_what_waits_at_disposal()
    {
        var source = new Subject<int>();
        var seen = new List<(int, long)>();
        var completedIn = 0L;
        var subscription = source.DelayFrame(1, Driver)
            .Subscribe(v => seen.Add((v, Driver.FrameCount)), () => completedIn = Driver.FrameCount);
        Loop.Step(_tenth);
        source.OnNext(1);
        source.OnNext(2);
        Loop.Step(_tenth);
        // Sent after frame 2, the completion is delayed by a frame like the values and arrives in
        // frame 3.
        source.OnCompleted();
        Loop.Step(_tenth);

        var dropped = new Subject<int>();
        var late = 0;
        var second = dropped.DelayFrame(2, Driver, FramePhase.LateUpdate).Subscribe(_ => late++);
        dropped.OnNext(3);
        Loop.Step(_tenth);
        // The value was sent after frame 3 with a delay of two, so it would be due in frame 5. The
        // dispose comes after frame 4, while it still waits.
        second.Dispose();
        Loop.Step(_tenth, 2);
        subscription.Dispose();

        Assert.Equal([(1, 2L), (2, 2L)], seen);
        Assert.Equal(3, completedIn);
        Assert.Equal(0, late);
        Assert.Equal(0, Driver.FrameSubscriberCount);
    }

    [Fact]
    public void Once_per_frame_and_frame_debounce_deliver_the_latest_value_on_a_later_update()
    {
        var source = new Subject<int>();
        var once = new List<(int, long)>();
        var quiet = new List<(int, long)>();
        using var a = source.OncePerFrame(Driver).Subscribe(v => once.Add((v, Driver.FrameCount)));
        using var b = source.DebounceFrames(1, Driver).Subscribe(v => quiet.Add((v, Driver.FrameCount)));

        source.OnNext(1);
        source.OnNext(2);
        source.OnNext(3);
        Assert.Empty(once);
        Loop.Step(_tenth);
        // Posting makes the value arrive during frame 2, not before it. OncePerFrame can still
        // pass it on in that frame's update, while DebounceFrames(1) needs a further quiet frame
        // and delivers in frame 3.
        Driver.Post(() => source.OnNext(4));
        Loop.Step(_tenth, 3);

        Assert.Equal([(3, 1L), (4, 2L)], once);
        Assert.Equal([(3, 1L), (4, 3L)], quiet);
    }

    [Fact]
    public void A_completion_flushes_a_waiting_value_at_once()
    {
        var source = new Subject<int>();
        var once = new List<int>();
        var quiet = new List<int>();
        using var a = source.OncePerFrame(Driver).Subscribe(once.Add);
        using var b = source.DebounceFrames(5, Driver).Subscribe(quiet.Add);

        source.OnNext(1);
        // No frame is stepped in this test, so the values can only come out through the completion
        // itself.
        source.OnCompleted();

        Assert.Equal([1], once);
        Assert.Equal([1], quiet);
    }

    /// <summary>Counts what it hears and never stops hearing, so that one of it can wait many times.</summary>
    private sealed class CountingObserver : IObserver<System.Reactive.Unit>
    {
        public int Values { get; private set; }

        public void OnNext(System.Reactive.Unit value) => Values++;

        /// <summary>
        /// Rethrowing lets an unexpected error fail the test instead of passing unnoticed.
        /// </summary>
        public void OnError(Exception error) => throw error;

        public void OnCompleted()
        {
        }
    }
}
