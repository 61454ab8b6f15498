/*
 * Checks countdown timers made by one factory for four time lines: scaled, unscaled, real and
 * virtual game time. The constructor binds a provider per time line to the same hand-driven frame
 * loop, so a test creates a timer, starts it, steps frames of a chosen length and then compares
 * the published values with exact numbers. Nothing advances between those steps, which lets
 * expected values be worked out as start minus the sum of frame times. Later tests cover what
 * timers of one time line share: a single frame listener, the order in which they end, and
 * restarts made from inside an expiry.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Foundation.Time.Virtual;

namespace Pyrelane.Foundation.Tests.Time;

public sealed class CountdownTimerTests
{
    private readonly TimeFixture _f = new();
    private readonly CountdownTimerFactory _factory;
    /// <summary>
    /// Kept as a field, unlike the other three providers, because tests pause it and change its
    /// scale after the factory has taken it.
    /// </summary>
    private readonly VirtualGameTimeProvider _gameTime;

    public CountdownTimerTests()
    {
        _gameTime = new VirtualGameTimeProvider(_f.Dispatcher, _f.Owner, _f.Driver);
        _factory = new CountdownTimerFactory(
        [
            new ScaledEngineTimeProvider(_f.Dispatcher, _f.Driver),
            new UnscaledEngineTimeProvider(_f.Dispatcher, _f.Driver),
            new RealTimeEngineTimeProvider(_f.Dispatcher, _f.Loop.Clock, _f.Owner, _f.Driver),
            _gameTime,
        ]);
    }

    [Fact]
    public void A_countdown_falls_with_frame_time_and_expires_once_with_its_final_values_in_place()
    {
        // The subscriptions come before the start, so the list opens with the idle value 0 that is
        // replayed on subscribing.
        var timer = _factory.Create(EngineTimeType.ScaledTime, _f.Owner);
        var left = new List<double>();
        var atExpiry = new List<(double, float, bool, long)>();
        using var a = timer.SecondsLeft.Subscribe(left.Add);
        // Reads the timer's state from inside the callback: zero left, full progress and a cleared
        // running flag must already be published when expiry is announced.
        using var b = timer.OnExpire.Subscribe(() =>
            atExpiry.Add((timer.SecondsLeft.Value, timer.TimerProgress.Value, timer.IsRunning.Value, _f.Driver.FrameCount)));

        timer.StartFromNow(2);
        // Two seconds at 0.5 a frame end on frame 4; frames 5 and 6 would reveal a second expiry
        // or a value below zero.
        _f.Frames(0.5, 6);

        Assert.Equal([0, 2, 1.5, 1, 0.5, 0], left);
        Assert.Equal([(0.0, 1f, false, 4L)], atExpiry);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_start_without_time_left_expires_within_the_call(double seconds)
    {
        var timer = _factory.Create(EngineTimeType.ScaledTime, _f.Owner);
        var running = new List<bool>();
        var expiries = 0;
        using var a = timer.IsRunning.Subscribe(running.Add);
        using var b = timer.OnExpire.Subscribe(() => expiries++);

        // No frame is stepped here, so the whole sequence of running, stopped and expired has to
        // happen inside this call, and a negative time is treated like zero.
        timer.StartFromNow(seconds);

        Assert.Equal([false, true, false], running);
        Assert.Equal(1, expiries);
        Assert.Equal(0, timer.SecondsLeft.Value);
        // Progress stays at 0 on this path, whereas a countdown that ends through frames reports
        // 1.
        Assert.Equal(0f, timer.TimerProgress.Value);
    }

    [Fact]
    public void Cancelling_clears_the_countdown_without_expiring()
    {
        var timer = _factory.Create(EngineTimeType.ScaledTime, _f.Owner);
        var expiries = 0;
        using var _ = timer.OnExpire.Subscribe(() => expiries++);
        timer.StartFromNow(2);
        _f.Frames(0.5);

        timer.Cancel();
        // After the first half second 1.5 s were left; these 2.5 s run past that end, so an expiry
        // that survived the cancel would be counted.
        _f.Frames(0.5, 5);

        Assert.Equal((0.0, 0f, false, 0), (timer.SecondsLeft.Value, timer.TimerProgress.Value, timer.IsRunning.Value, expiries));
    }

    [Fact]
    public void Game_time_stands_still_while_paused_or_unscaled_and_runs_with_its_scale()
    {
        var scaled = _factory.Create(EngineTimeType.ScaledTime, _f.Owner);
        var game = _factory.Create(EngineTimeType.GameVirtualTime, _f.Owner);
        scaled.StartFromNow(10);
        game.StartFromNow(10);

        // Pausing and a zero scale are tried in separate frames, since either one alone must hold
        // game time at 10.
        _gameTime.SetIsPaused(true);
        _f.Frames(1);
        _gameTime.SetIsPaused(false);
        _gameTime.SetTimeScale(0);
        _f.Frames(1);
        Assert.Equal(10, game.SecondsLeft.Value);

        _gameTime.SetTimeScale(2);
        _f.Frames(1);
        // One frame of 1 s at scale 2 takes 2 s off game time, 10 to 8, while scaled time has lost
        // all three frames, 10 to 7.
        Assert.Equal(8, game.SecondsLeft.Value);
        Assert.Equal(7, scaled.SecondsLeft.Value);
    }

    [Fact]
    public void Real_time_counts_the_background_and_ignores_a_changed_device_clock()
    {
        var timer = _factory.Create(EngineTimeType.RealTime, _f.Owner);
        var unscaled = _factory.Create(EngineTimeType.UnscaledTime, _f.Owner);
        _f.Frames(0.1);
        timer.StartFromNow(60);
        unscaled.StartFromNow(60);

        // The 20 s pass without a frame, as they would in the background. The clock is then set
        // back three days, which must not count as elapsed time: real time gives 60 - 20 - 1 = 39,
        // while unscaled time sees just the 1 s frame and gives 59.
        _f.Loop.Clock.Advance(TimeSpan.FromSeconds(20));
        _f.Loop.Clock.SetNow(_f.Loop.Clock.Now.AddDays(-3));
        _f.Frames(1);

        Assert.Equal(39, timer.SecondsLeft.Value, 3);
        Assert.Equal(59, unscaled.SecondsLeft.Value, 3);
    }

    [Fact]
    public void Guarded_starts_towards_an_instant()
    {
        var timer = _factory.Create(EngineTimeType.ScaledTime, _f.Owner);
        timer.StartFromNow(5);

        // The guarded start refuses a time of zero and leaves the running countdown alone, unlike
        // StartFromNow, which would expire it at once.
        Assert.False(timer.TryStartFromNow(0));
        Assert.True(timer.IsRunning.Value);
        Assert.Equal(5, timer.SecondsLeft.Value);

        // The duration is the target instant minus the given scheduler's current time, so both
        // must come from the same clock for the result to be exactly 10.
        timer.RestartTimerTowards(_f.Driver.Scheduler.Now.UtcDateTime.AddSeconds(10), _f.Driver.Scheduler);
        Assert.Equal(10, timer.SecondsLeft.Value);

        // A target already passed ends the running countdown instead of being refused.
        timer.RestartTimerTowards(_f.Driver.Scheduler.Now.UtcDateTime.AddSeconds(-1), _f.Driver.Scheduler);
        Assert.False(timer.IsRunning.Value);
        Assert.Equal(0, timer.SecondsLeft.Value);
    }

    [Fact]
    public void A_throwing_expiry_listener_is_logged_and_the_timer_keeps_its_frame_subscription()
    {
        var timer = _factory.Create(EngineTimeType.GameVirtualTime, _f.Owner);
        var expiries = 0;
        using var _ = timer.OnExpire.Subscribe(() =>
        {
            // Throws on the first expiry alone; the second round then shows that the exception
            // neither reached the frame loop nor cut the timer off from later frames.
            if (++expiries == 1)
                throw new InvalidOperationException("listener");
        });

        timer.StartFromNow(0.5);
        _f.Frames(0.5);
        timer.StartFromNow(0.5);
        _f.Frames(0.5);

        Assert.Equal(2, expiries);
        Assert.Single(_f.Logger.Errors);
    }

    [Fact]
    public void The_countdowns_of_a_time_line_share_one_frame_listener_and_one_restarted_at_its_end_keeps_counting()
    {
        // Taken after the constructor has bound the providers, so any difference later would come
        // from the countdowns themselves.
        var before = _f.Driver.FrameSubscriberCount;
        var idle = Enumerable.Range(0, 20).Select(_ => _factory.Create(EngineTimeType.ScaledTime, _f.Owner)).ToList();
        idle[0].StartFromNow(1);
        idle[1].StartFromNow(3);
        idle[1].Cancel();
        var repeating = _factory.Create(EngineTimeType.ScaledTime, _f.Owner);
        var ends = new List<long>();
        // Restarting inside its own expiry counts from the following frame: 1 s at 0.5 a frame
        // gives ends on frames 2, 4 and 6, and the third end starts nothing.
        using var _ = repeating.OnExpire.Subscribe(() =>
        {
            ends.Add(_f.Driver.FrameCount);
            if (ends.Count < 3)
                repeating.StartFromNow(1);
        });
        repeating.StartFromNow(1);
        Assert.Equal(before, _f.Driver.FrameSubscriberCount);

        _f.Frames(0.5, 7);

        Assert.Equal([2L, 4L, 6L], ends);
        Assert.Equal((0.0, false), (idle[0].SecondsLeft.Value, idle[0].IsRunning.Value));
        Assert.Equal((0.0, false), (idle[1].SecondsLeft.Value, idle[1].IsRunning.Value));
    }

    [Fact]
    public void Countdowns_started_stopped_and_started_again_in_any_order_end_in_one_frame_in_the_order_they_were_made()
    {
        var made = Enumerable.Range(0, 40).Select(_ => _factory.Create(EngineTimeType.ScaledTime, _f.Owner)).ToList();
        var ended = new List<int>();
        for (var i = 0; i < made.Count; i++)
        {
            // A for loop shares one variable across its iterations, so without this copy each
            // listener would add 40.
            var number = i;
            made[i].OnExpire.Subscribe(() => ended.Add(number)).AddTo(_f.Owner);
        }

        // Started shuffled, a few stopped, some of them and a few of those still running started again.
        var random = new Random(46);
        foreach (var timer in made.OrderBy(_ => random.Next()))
            timer.StartFromNow(2);
        var stopped = made.Where((_, i) => i % 3 == 0).ToList();
        foreach (var timer in stopped)
            timer.Cancel();
        // Restarts stopped timers 0, 6, 12 and so on, plus numbers 1, 8, 15, 22, 29 and 36. Number
        // 36 is in both groups and so is started twice, yet must end once.
        foreach (var timer in stopped.Where((_, i) => i % 2 == 0).Concat(made.Where((_, i) => i % 7 == 1)).OrderBy(_ => random.Next()))
            timer.StartFromNow(2);
        _f.Frames(0.5, 5);

        // Leaves out the timers that were stopped and not restarted: 3, 9, 21, 27, 33 and 39. The
        // other 34 all end on frame 4, listed by creation number and not by start order.
        var expected = Enumerable.Range(0, made.Count).Where(i => i % 3 != 0 || i / 3 % 2 == 0 || i % 7 == 1).ToList();
        Assert.Equal(expected, ended);
    }

    [Theory]
    // Two countdowns made in this order; the first one's end starts the second (or the second's end the first): one made
    // after the one that ends advances in that same frame, one made before it from the next frame, as each of their
    // own listeners of the frames would.
    [InlineData(true, 2L)]
    [InlineData(false, 3L)]
    public void A_countdown_started_by_another_s_end_advances_in_that_frame_when_made_after_it(bool laterStarted, long expected)
    {
        var first = _factory.Create(EngineTimeType.ScaledTime, _f.Owner);
        var second = _factory.Create(EngineTimeType.ScaledTime, _f.Owner);
        // The ending timer runs out on frame 1. If the started one was made later it loses 0.5 s
        // in that frame and ends on frame 2; if made earlier its turn has passed, so it ends on
        // frame 3.
        var (ending, started) = laterStarted ? (first, second) : (second, first);
        var ended = 0L;
        using var a = ending.OnExpire.Subscribe(() => started.StartFromNow(1));
        using var b = started.OnExpire.Subscribe(() => ended = _f.Driver.FrameCount);

        ending.StartFromNow(0.5);
        _f.Frames(0.5, 5);

        Assert.Equal(expected, ended);
    }

    [Fact]
    public void Disposing_the_owner_stops_the_timer()
    {
        var before = _f.Driver.FrameSubscriberCount;
        // A separate owner lets the timer be ended while the fixture's own owner and providers
        // live on.
        var owner = new Disposer(_f.Logger, DisposerType.Level);
        var timer = _factory.Create(EngineTimeType.ScaledTime, owner);
        timer.StartFromNow(2);

        owner.Dispose();
        _f.Frames(0.5);

        Assert.Equal(before, _f.Driver.FrameSubscriberCount);
        // Disposal freezes the last published value; it does not reset it to 0 as Cancel does.
        Assert.Equal(2, timer.SecondsLeft.Value);
    }

    [Fact]
    public void The_factory_wants_exactly_one_provider_per_time_line()
    {
        var scaled = new ScaledEngineTimeProvider(_f.Dispatcher, _f.Driver);

        // A duplicate time line is rejected on construction, but a missing one shows up at the
        // first Create that asks for it.
        Assert.Throws<ArgumentException>(() => new CountdownTimerFactory([scaled, scaled]));
        Assert.Throws<KeyNotFoundException>(() => new CountdownTimerFactory([scaled]).Create(EngineTimeType.RealTime, _f.Owner));
    }
}
