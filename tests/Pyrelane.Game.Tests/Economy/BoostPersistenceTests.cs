/*
 * Checks how boost times are written to and read from the savegame records, with a manual
 * scheduler as the clock. Each test fills a record, wraps it in its persistence class, adds time,
 * and then compares the record with the interval the class exposes. The ad boost is capped by a
 * stock, while consumable boosts grow without one and live in a pool looked up by factor.
 */
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Tests.Economy;

public sealed class BoostPersistenceTests
{
    private readonly BoostClock _clock = new();

    [Theory]
    [InlineData(1200, 3000)]
    [InlineData(6000, 7200)]
    [InlineData(-86400, 1800)]
    public void A_video_restarts_the_ad_boost_now_with_what_was_left_plus_its_time_up_to_the_stock(
        double secondsLeft, long expectedRun)
    {
        // The boost began three hours ago, so a length of 10800 + secondsLeft leaves exactly
        // secondsLeft to run. The cases give 1200 + 1800 = 3000, then 6000 + 1800 = 7800 cut to
        // 7200, and a stored length of -75600 that carries nothing over and leaves 1800.
        var record = new AdBoostSavegame { StartTimestamp = SerializableTimestamp.Of(_clock.Now.AddHours(-3)) };
        record.ActiveTime = (long)(3 * 3600 + secondsLeft);
        var boost = new AdBoostPersistence(record, _clock.Scheduler);
        var seen = new List<DateTimeInterval>();
        using var _ = boost.Interval.Subscribe(seen.Add);

        boost.AddBoostTime(1800, 7200);

        Assert.Equal((_clock.Now, expectedRun), (record.StartTimestamp.Time, record.ActiveTime));
        Assert.Equal(new DateTimeInterval(_clock.Now, _clock.Now.AddSeconds(expectedRun)), boost.BoostTimeInterval);
        // One value arrives on subscribing and one from the added time, so changing both start and
        // length must notify once, not twice.
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void A_consumable_boost_is_lengthened_by_its_whole_seconds_left_without_a_cap()
    {
        var record = new TimedBoostSavegame { StartTimestamp = SerializableTimestamp.Of(_clock.Now), ActiveTime = 101, Factor = 2 };
        var boost = new TimedBoostPersistence(record, _clock.Scheduler, _clock.Owner);
        // This leaves 100.7 s of 101. Dropping the fraction gives 100 + 600 = 700, whereas
        // rounding would give 701.
        _clock.Scheduler.AdvanceBy(TimeSpan.FromSeconds(0.3));

        boost.AddAdditionalTimeToBoost(600);

        Assert.Equal(700, record.ActiveTime);
        // The start moves to now along with the new length; keeping the old start would count the
        // elapsed time twice.
        Assert.Equal(_clock.Now, record.StartTimestamp.Time);
        Assert.Equal(TimeSpan.FromSeconds(700), boost.DateTimeInterval.Value.TimeSpan);
    }

    [Fact]
    public void New_boosts_are_appended_to_the_record_and_found_by_their_exact_factor()
    {
        var record = new TimedBoostPoolSavegame();
        var pool = new TimedBoostPoolPersistence(record, _clock.Scheduler, new TimedBoostPersistence.Factory(_clock.Scheduler), _clock.Owner);
        var added = new List<double>();
        using var _ = pool.Boosts.ObserveAdd().Subscribe(e => added.Add(e.Value.Factor));

        pool.AddNewBoost(1800, 2);
        pool.AddNewBoost(600, 3);

        Assert.Equal([2.0, 3.0], record.TimedBoostSavegames.Select(r => r.Factor));
        Assert.Equal([1800L, 600L], record.TimedBoostSavegames.Select(r => r.ActiveTime));
        Assert.Equal([2.0, 3.0], added);
        Assert.Same(pool.Boosts[0], pool.GetBoostPersistence(2.0));
        // A factor between the two stored ones finds nothing, so there is no fallback to the
        // nearest boost.
        Assert.Null(pool.GetBoostPersistence(2.5));
    }

    [Fact]
    public void A_fresh_city_holds_an_empty_ad_boost_and_a_damaged_length_never_reverses_or_overflows_an_interval()
    {
        var city = new CitySavegame();
        var ad = new AdBoostPersistence(city.AdBoost, _clock.Scheduler);
        var pool = new TimedBoostPoolPersistence(
            city.TimedBoostPoolSavegame, _clock.Scheduler, new TimedBoostPersistence.Factory(_clock.Scheduler), _clock.Owner);

        Assert.Equal(new DateTimeInterval(DateTime.MinValue, DateTime.MinValue), ad.BoostTimeInterval);
        Assert.Empty(pool.Boosts);
        // The static Of tolerates bad stored lengths: a negative one becomes an empty interval and
        // a huge one stops at the largest date. The end is compared in whole seconds, so ticks
        // below a second do not matter.
        Assert.Equal(TimeSpan.Zero, DateTimeInterval.Of(SerializableTimestamp.Of(_clock.Now), -5).TimeSpan);
        Assert.Equal(DateTime.MaxValue.Ticks / TimeSpan.TicksPerSecond,
            DateTimeInterval.Of(SerializableTimestamp.Of(_clock.Now), long.MaxValue).ToTimestamp.Ticks / TimeSpan.TicksPerSecond);
        // The constructor, unlike Of, throws on an end even one tick before the start; equal ends
        // are accepted, as the empty ad boost above shows.
        var e = Assert.Throws<ArgumentException>(() => new DateTimeInterval(_clock.Now, _clock.Now.AddTicks(-1)));
        Assert.Equal("fromTimestamp has to be smaller than toTimestamp", e.Message);
    }
}
