/*
 * Drives the game clock by hand and checks both what it publishes and what it writes to its
 * savegame section. A test may first put a start time in the shared section, then builds a model
 * over it, sets the frame length and calls Tick, so time moves only as far as the test says.
 */
using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Time;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Tests.GameClock;

public sealed class GameClockTests
{
    private readonly Disposer _owner = new(new RecordingLogger(), DisposerType.Game);
    private readonly GameTimeSavegame _section = new();
    private readonly FrameTime _frames = new();

    [Fact]
    public void Frames_of_16_ms_at_60_times_real_time_turn_five_into_six_oclock_with_one_hour_change_each_written_back()
    {
        _section.GameTimeTicks = TimeSpan.FromHours(5).Ticks;
        var clock = Clock(60);
        var hours = new List<int>();
        using var _ = clock.Hours.Subscribe(hours.Add);

        // A frame is 0.016 s times 60, or 960 game milliseconds, and 3750 of them make 3,600,000
        // ms, one hour. As a float cannot hold 0.016 exactly, the equality below relies on each
        // step being rounded.
        _frames.DeltaTime = 0.016f;
        for (var i = 0; i < 3750; i++)
            clock.Tick();

        Assert.Equal(TimeSpan.FromHours(6), clock.GameTime.Value);
        // The subscriber gets the current hour, 5, on subscribing and then 6; a repeat within the
        // hour would lengthen the list.
        Assert.Equal([5, 6], hours);
        Assert.Equal(TimeSpan.FromHours(6).Ticks, _section.GameTimeTicks);
    }

    [Theory]
    [InlineData(0.0004, 0)]
    [InlineData(0.0005, 1)]
    public void A_step_is_rounded_to_whole_milliseconds(double gameSeconds, int milliseconds)
    {
        var clock = Clock(1);
        _frames.DeltaTime = (float)gameSeconds;

        clock.Tick();

        Assert.Equal(TimeSpan.FromMilliseconds(milliseconds).Ticks, _section.GameTimeTicks);
    }

    [Fact]
    public void Passing_midnight_counts_one_day_however_far_the_clock_is_set()
    {
        _section.GameTimeTicks = new TimeSpan(0, 23, 59, 59, 500).Ticks;
        var clock = Clock(1);
        _frames.DeltaTime = 1;

        clock.Tick();
        Assert.Equal((1u, TimeSpan.FromMilliseconds(500).Ticks), (clock.CurrentDay.Value, _section.GameTimeTicks));

        // 50 hours is two days and two hours, yet the day only goes from 1 to 2 and the time wraps
        // to 02:00.
        clock.SkipToTime(TimeSpan.FromHours(50));
        Assert.Equal((2u, TimeSpan.FromHours(2)), (clock.CurrentDay.Value, clock.GameTime.Value));
        Assert.Equal(2u, _section.CurrentDay);
    }

    [Fact]
    public void A_disabled_clock_stands_still_and_goes_on_from_the_same_time_without_catching_up()
    {
        var clock = Clock(60);
        _frames.DeltaTime = 1;

        clock.SetIsEnabled(false);
        // This second is lost for good: only the tick after enabling counts, giving 1 s times 60,
        // one minute.
        clock.Tick();
        Assert.Equal(0, _section.GameTimeTicks);
        clock.SetIsEnabled(true);
        clock.Tick();

        Assert.Equal(TimeSpan.FromMinutes(1), clock.GameTime.Value);
        // At 60 times real time a real minute is one game hour, so the value stays 60; at 30 it is
        // half an hour, so 120 becomes 60.
        Assert.Equal(60, clock.ConvertValuePerGameHourToPerRealMinute(60));
        Assert.Equal(60, Clock(30).ConvertValuePerGameHourToPerRealMinute(120));
    }

    /// <summary>
    /// The persistence is initialized before the model is built on it, so a test must fill the
    /// section before calling this.
    /// </summary>
    private GameTimeModel Clock(float multiplier)
    {
        var persistence = new GameTimePersistence(_section, _owner);
        persistence.Initialize();
        return new GameTimeModel(persistence, _frames, new GameTimeConfig(multiplier), _owner);
    }

    private sealed class FrameTime : IScaledTimeProvider
    {
        public EngineTimeType TimeType => EngineTimeType.ScaledTime;

        public float DeltaTime { get; set; }

        public float Time => 0;

        /// <summary>
        /// Never fires, so the clock cannot advance behind the test's explicit Tick calls.
        /// </summary>
        public IObservable<Unit> OnUpdate => System.Reactive.Linq.Observable.Never<Unit>();
    }
}
