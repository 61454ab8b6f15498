/*
 * Checks a countdown that works from start and end instants and publishes the time left at a fixed
 * refresh interval. Most tests use the shared wall-clock timer, stepping frames as long as that
 * interval so that one frame means one refresh, and reading either the current values or the
 * recorded event list. Others build their own timer on engine time or with another owner. Unlike a
 * frame-driven countdown, a start shows the full duration first, and expiry waits for a refresh or
 * a return from the background.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Foundation.Time.Virtual;

namespace Pyrelane.Foundation.Tests.Time;

public sealed class SyncedCountdownTimerTests
{
    /// <summary>
    /// Equals the timer's refresh interval of 33 ms, 330,000 ticks; a different value would break
    /// the one-frame, one-refresh arithmetic of the tests.
    /// </summary>
    private const double K_refresh = 0.033;
    private readonly TimeFixture _f = new();
    private readonly SyncedCountdownTimer _timer;
    private readonly List<string> _events = [];

    public SyncedCountdownTimerTests()
    {
        _timer = new SyncedCountdownTimer(_f.Driver.UnscaledScheduler, _f.Dispatcher, _f.Owner);
        // All three subscriptions write to one list, so tests can check the order across
        // properties and not just the values of each.
        _f.Owner.Add(_timer.SecondsLeft.Subscribe(v => _events.Add($"left {v:0.###}")));
        _f.Owner.Add(_timer.IsRunning.Subscribe(v => _events.Add($"running {v}")));
        _f.Owner.Add(_timer.IsExpired.Subscribe(v => _events.Add($"expired {v}")));
        // Drops the initial values replayed on subscribing, so each test's list starts with its
        // own events.
        _events.Clear();
    }

    /// <summary>
    /// Read from the loop's scheduler on each use, so it moves with the frames and never touches
    /// the machine's clock.
    /// </summary>
    private DateTime Now => _f.Driver.Scheduler.Now.UtcDateTime;

    [Fact]
    public void The_refresh_interval_is_a_thirtieth_of_a_second_in_whole_milliseconds() =>
        Assert.Equal(330_000, _timer.RefreshInterval.Ticks);

    [Fact]
    public void A_wall_clock_countdown_falls_in_refresh_steps_and_expires_once_in_order()
    {
        _timer.StartFromNow(10.0);
        _f.Frames(K_refresh, 2);

        Assert.Equal(["running True", "left 10", "left 9.967", "left 9.934"], _events);

        _events.Clear();
        // These 13.2 s run well past the 9.934 s left, so a repeated expiry would show up in the
        // list.
        _f.Frames(K_refresh, 400);

        Assert.Equal(["left 0", "running False", "expired True"], _events.TakeLast(3));
        Assert.Single(_events, "expired True");
        Assert.Equal(0, _timer.TotalDurationSeconds);
        // Expiry also clears the instants: the duration falls to 0 and the start can no longer be
        // read as a timestamp.
        Assert.Throws<VirtualTimeConversionException>(() => _timer.StartTimestamp);
    }

    [Fact]
    public void A_start_in_the_past_first_shows_the_whole_duration_then_the_real_time_left()
    {
        _timer.Start(Now.AddMinutes(-30), Now.AddMinutes(30));
        Assert.Equal(3600, _timer.SecondsLeft.Value);
        Assert.Equal(3600, _timer.TotalDurationSeconds);

        _f.Frames(K_refresh);

        Assert.Equal(1800, _timer.SecondsLeft.Value, 0);
        // Now has moved on by one frame since the start, so that frame is subtracted to get back
        // to the original end.
        Assert.Equal(Now.AddMinutes(30).AddSeconds(-K_refresh), _timer.EndTimestamp, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void A_countdown_wholly_in_the_past_shows_its_duration_for_one_interval_then_expires()
    {
        // The 15 shown is the span from -20 s to -5 s; the refresh then finds the end passed and
        // expires.
        _timer.Start(Now.AddSeconds(-20), Now.AddSeconds(-5));
        Assert.Equal(15, _timer.SecondsLeft.Value);

        _f.Frames(K_refresh);

        Assert.True(_timer.IsExpired.Value);
        Assert.Equal(0, _timer.SecondsLeft.Value);
    }

    [Fact]
    public void An_end_before_the_start_changes_nothing()
    {
        _timer.StartFromNow(10.0);
        _f.Frames(K_refresh);

        _timer.Start(Now, Now.AddSeconds(-1));
        _f.Frames(K_refresh);

        Assert.True(_timer.IsRunning.Value);
        // Both refreshes belong to the first countdown, 10 - 0.066 = 9.934, so the refused start
        // did not disturb it.
        Assert.Equal(10 - (2 * K_refresh), _timer.SecondsLeft.Value, 6);
    }

    [Fact]
    public void A_zero_duration_expires_at_the_first_refresh_not_within_the_call()
    {
        _timer.StartFromNow(0.0);
        Assert.Equal((0.0, true, false), (_timer.SecondsLeft.Value, _timer.IsRunning.Value, _timer.IsExpired.Value));

        _f.Frames(K_refresh);

        Assert.True(_timer.IsExpired.Value);
    }

    [Fact]
    public void A_countdown_that_ends_in_the_background_completes_on_the_return_before_any_frame()
    {
        _timer.StartFromNow(10L);
        _f.Frames(K_refresh);

        _f.Driver.SetPaused(true);
        _f.Loop.Clock.Advance(TimeSpan.FromMinutes(5));
        // No frame follows before the assertions, so the resume itself has to notice that the end
        // has passed.
        _f.Driver.SetPaused(false);

        Assert.True(_timer.IsExpired.Value);
        Assert.False(_timer.IsRunning.Value);
    }

    [Fact]
    public void Cancelling_keeps_the_expiry_flag_and_the_instants_until_the_end_passes()
    {
        _timer.StartFromNow(1.0);
        _f.Frames(K_refresh);

        _timer.Cancel();
        Assert.Equal((0.0, false, false), (_timer.SecondsLeft.Value, _timer.IsRunning.Value, _timer.IsExpired.Value));
        Assert.Equal(1, _timer.TotalDurationSeconds);

        // Another 1.32 s carry the clock past the 1 s end: the kept duration is then cleared, but
        // a cancelled countdown announces no expiry.
        _f.Frames(K_refresh, 40);
        Assert.Equal(0, _timer.TotalDurationSeconds);
        Assert.False(_timer.IsExpired.Value);
        Assert.DoesNotContain("expired True", _events);
    }

    [Fact]
    public void A_listener_may_start_the_next_countdown_from_the_expiry()
    {
        var rounds = 0;
        _f.Owner.Add(_timer.IsExpired.Subscribe(expired =>
        {
            // The replayed false does not count as a round. The first start plus two restarts from
            // here make three, and the last one leaves the timer expired.
            if (expired && ++rounds < 3)
                _timer.StartFromNow(0.5);
        }));

        _timer.StartFromNow(0.5);
        _f.Frames(K_refresh, 100);

        Assert.Equal(3, rounds);
        Assert.True(_timer.IsExpired.Value);
        Assert.False(_timer.IsRunning.Value);
    }

    [Fact]
    public void An_engine_time_countdown_stops_with_the_time_scale_and_rejects_wall_clock_starts()
    {
        var timer = new SyncedCountdownTimer(
            _f.Driver.UnscaledScheduler, _f.Dispatcher, _f.Owner, new EngineScaledVirtualTimeProvider(_f.Dispatcher, _f.Driver));
        timer.StartFromNow(1.0);
        _f.Frames(0.5);
        // The refresh scheduler is unscaled and keeps ticking, but the provider's time stands
        // still, so 5 s of frames leave the remaining 0.5 s untouched.
        _f.Driver.TimeScale = 0;
        _f.Frames(0.5, 10);

        Assert.True(timer.IsRunning.Value);
        Assert.Equal(0.5, timer.SecondsLeft.Value, 2);
        Assert.Throws<VirtualTimeConversionException>(() => timer.StartFromNow(Now));
        Assert.Throws<VirtualTimeConversionException>(() => timer.StartTimestamp);
        // Instants belong to their kind of time: the wall-clock timer refuses those taken from an
        // engine-time one.
        Assert.Throws<VirtualTimeConversionException>(() => _timer.Start(timer.StartTime!, timer.EndTime!));

        _f.Driver.TimeScale = 1;
        _f.Frames(0.5, 2);
        Assert.True(timer.IsExpired.Value);
    }

    [Fact]
    public void Engine_time_instants_let_go_of_the_frames_once_expired_or_refused()
    {
        var before = _f.Driver.FrameSubscriberCount;
        var timer = new SyncedCountdownTimer(
            _f.Driver.UnscaledScheduler, _f.Dispatcher, _f.Owner, new EngineScaledVirtualTimeProvider(_f.Dispatcher, _f.Driver));

        // The negative start is refused and the next one expires within the 0.2 s of frames;
        // neither may leave a frame subscriber behind.
        timer.StartFromNow(-1.0);
        timer.StartFromNow(0.1);
        _f.Frames(0.05, 4);

        Assert.True(timer.IsExpired.Value);
        Assert.Equal(before, _f.Driver.FrameSubscriberCount);
    }

    [Fact]
    public void A_timer_made_for_an_ended_owner_never_moves()
    {
        var owner = new Disposer(_f.Logger, DisposerType.Level);
        owner.Dispose();
        var timer = new SyncedCountdownTimer(_f.Driver.UnscaledScheduler, _f.Dispatcher, owner);

        timer.StartFromNow(0.0);
        _f.Frames(K_refresh, 3);

        Assert.Equal((0.0, false, false), (timer.SecondsLeft.Value, timer.IsRunning.Value, timer.IsExpired.Value));
        // Nothing may be queued for an owner that has already ended, even by a start made
        // afterwards.
        Assert.Equal(0, _f.Driver.UnscaledScheduler.PendingCount);
    }

    [Fact]
    public void Ending_the_owner_stops_the_refresh()
    {
        _timer.StartFromNow(10.0);
        _f.Owner.Dispose();
        _f.Frames(K_refresh, 2);

        Assert.Equal(0, _f.Driver.UnscaledScheduler.PendingCount);
        Assert.Equal(10, _timer.SecondsLeft.Value);
    }

    /// <summary>
    /// Halves round away from zero, so 0.0005 s becomes 1 ms and -0.0005 s becomes -1 ms, where
    /// rounding to even would give 0 for both.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 30, 33)]
    [InlineData(0.0005, 1)]
    [InlineData(-0.0005, -1)]
    [InlineData(0.0004, 0)]
    [InlineData(1800.0006, 1_800_001)]
    public void Seconds_become_whole_milliseconds(double seconds, long milliseconds) =>
        Assert.Equal(TimeSpan.FromMilliseconds(milliseconds), WholeMilliseconds.FromSeconds(seconds));
}
