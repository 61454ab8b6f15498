/*
 * Checks that the dispatcher passes on the frame driver's phases, pause and quit signals, posted
 * work and routines. The base class supplies a manual loop and a recording logger, and the
 * dispatcher wraps that loop's driver, so a test subscribes through the dispatcher and then steps
 * or signals the driver.
 */
using System.Collections;
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Tests.Frames;

namespace Pyrelane.Foundation.Tests.Dispatch;

public sealed class EngineDispatcherTests : FrameTest
{
    private static readonly TimeSpan _frame = TimeSpan.FromMilliseconds(20);
    private readonly EngineDispatcher _dispatcher;

    public EngineDispatcherTests() => _dispatcher = new EngineDispatcher(Driver);

    [Fact]
    public void A_per_frame_subscriber_behind_an_operator_that_throws_once_logs_one_error_and_runs_next_frame()
    {
        var calls = 0;
        var late = 0;
        // The operators put a chain between the driver and the throwing callback, so this covers a
        // failure that passes through Select and Where. The filter lets every frame through, as
        // the count is already 1 in the first.
        using var bad = _dispatcher.EveryUpdate.Select(_ => Loop.Driver.FrameCount).Where(f => f > 0).Subscribe(_ =>
        {
            if (++calls == 1)
                throw new InvalidOperationException("only the first frame");
        });
        using var after = _dispatcher.EveryLateUpdate.Subscribe(() => late++);

        Loop.Step(_frame, 3);

        Assert.Equal((3, 3), (calls, late));
        Assert.Single(Logger.Errors);
    }

    [Fact]
    public void Pause_streams_split_background_and_return()
    {
        var pauses = new List<bool>();
        var (enters, leaves, quits) = (0, 0, 0);
        using var a = _dispatcher.OnApplicationPause().Subscribe(pauses.Add);
        using var b = _dispatcher.OnApplicationPauseEnter().Subscribe(() => enters++);
        using var c = _dispatcher.OnApplicationPauseLeave().Subscribe(() => leaves++);
        using var d = _dispatcher.OnApplicationQuit().Subscribe(() => quits++);

        Loop.Driver.SetPaused(true);
        Loop.Driver.SetPaused(false);
        Loop.Driver.SetPaused(true);
        Loop.Driver.Quit();

        Assert.Equal([true, false, true], pauses);
        // Two pauses and one resume give two enters and one leave; quitting while paused adds no
        // further leave.
        Assert.Equal((2, 1, 1), (enters, leaves, quits));
    }

    [Fact]
    public void Fixed_steps_posted_work_and_routines_come_from_the_driver()
    {
        var seen = new List<string>();
        using var fix = _dispatcher.EveryFixedUpdate.Subscribe(() => seen.Add("fixed"));
        _dispatcher.Post(() => seen.Add("posted"));
        using var routine = _dispatcher.StartCoroutine(Twice(seen));

        Loop.Step(_frame);
        Loop.Step(_frame);

        // The first entry comes from StartCoroutine itself, which runs the routine up to its first
        // yield before any frame. Frame one then gives posted, fixed and routine, and frame two
        // only fixed, because the routine has ended and the post ran once.
        Assert.Equal(["routine", "posted", "fixed", "routine", "fixed"], seen);
    }

    private static IEnumerator Twice(List<string> seen)
    {
        seen.Add("routine");
        yield return null;
        seen.Add("routine");
    }
}
