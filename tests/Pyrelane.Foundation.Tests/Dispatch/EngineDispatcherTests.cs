using System.Collections;
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Tests.Frames;

namespace Pyrelane.Foundation.Tests.Dispatch;

public sealed class EngineDispatcherTests
{
    private static readonly TimeSpan _frame = TimeSpan.FromMilliseconds(20);
    private readonly RecordingLogger _logger = new();
    private readonly ManualFrameLoop _loop;
    private readonly EngineDispatcher _dispatcher;

    public EngineDispatcherTests()
    {
        _loop = new ManualFrameLoop(_logger);
        _dispatcher = new EngineDispatcher(_loop.Driver);
    }

    [Fact]
    public void A_per_frame_subscriber_behind_an_operator_that_throws_once_logs_one_error_and_runs_next_frame()
    {
        var calls = 0;
        var late = 0;
        using var bad = _dispatcher.EveryUpdate.Select(_ => _loop.Driver.FrameCount).Where(f => f > 0).Subscribe(_ =>
        {
            if (++calls == 1)
                throw new InvalidOperationException("only the first frame");
        });
        using var after = _dispatcher.EveryLateUpdate.Subscribe(() => late++);

        _loop.Step(_frame, 3);

        Assert.Equal((3, 3), (calls, late));
        Assert.Single(_logger.Errors);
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

        _loop.Driver.SetPaused(true);
        _loop.Driver.SetPaused(false);
        _loop.Driver.SetPaused(true);
        _loop.Driver.Quit();

        Assert.Equal([true, false, true], pauses);
        Assert.Equal((2, 1, 1), (enters, leaves, quits));
    }

    [Fact]
    public void Fixed_steps_posted_work_and_routines_come_from_the_driver()
    {
        var seen = new List<string>();
        using var fix = _dispatcher.EveryFixedUpdate.Subscribe(() => seen.Add("fixed"));
        _dispatcher.Post(() => seen.Add("posted"));
        using var routine = _dispatcher.StartCoroutine(Twice(seen));

        _loop.Step(_frame);
        _loop.Step(_frame);

        Assert.Equal(["routine", "posted", "fixed", "routine", "fixed"], seen);
    }

    private static IEnumerator Twice(List<string> seen)
    {
        seen.Add("routine");
        yield return null;
        seen.Add("routine");
    }
}
