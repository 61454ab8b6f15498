/*
 * Tests one-time flags in three forms: named, keyed by an enumeration, and daily. Each persistence
 * object wraps a savegame section, and the tests check both sides, the section that gets saved and
 * the reactive properties handed to callers. Daily flags also depend on the date, so those tests
 * set the fixture's clock and trigger pauses themselves.
 */
using Pyrelane.Game.Shell;
using Pyrelane.Game.Shell.Flags;

namespace Pyrelane.Game.Tests.Shell;

public sealed class FlagTests
{
    private enum Key
    {
        A,
        B,
    }

    /// <summary>
    /// Ten minutes before midnight UTC, so short clock steps can stay within the day or cross into
    /// the next.
    /// </summary>
    private readonly ShellFixture _f = new(new DateTimeOffset(2030, 6, 1, 23, 50, 0, TimeSpan.Zero));

    [Fact]
    public void A_named_flag_is_in_the_section_at_once_and_the_initial_value_is_read_from_it()
    {
        // Set before the persistence object exists, because this checks that construction reads
        // the stored value.
        var section = new OccursOnceSavegame { BackToCityTooltipShown = true };
        var flags = new OccursOncePersistence(section, _f.Owner);

        flags.RateUsShownAtLeastOnce.Value = true;

        Assert.True(section.RateUsShownAtLeastOnce);
        Assert.True(flags.BackToCityTooltipShown.Value);
        Assert.Equal(DateTime.MinValue, flags.ComboDiscountedOfferStartTime.Value);
    }

    [Fact]
    public void A_keyed_flag_is_stored_once_removed_on_clearing_and_followed_by_properties_handed_out_before()
    {
        var section = new OccursOnceSavegame<Key>();
        var flags = new OccursOncePersistence<Key>(section, _f.Owner);
        // Fetched before any change and reused throughout, so it must follow setting, Reset and
        // clearing without being requested again.
        var a = flags.HasOccurred(Key.A);
        Assert.False(a.Value);

        flags.SetOccurred(Key.A, true);
        flags.SetOccurred(Key.A, true);
        // Clearing a flag that was never set must not create an entry; with the repeated set of A,
        // the section still holds one key.
        flags.SetOccurred(Key.B, false);
        Assert.Equal([Key.A], section.Keys);
        Assert.True(a.Value);

        flags.Reset();
        Assert.Empty(section.Keys);
        Assert.False(a.Value);

        flags.SetOccurred(Key.A, true);
        flags.SetOccurred(Key.A, false);
        Assert.Empty(section.Keys);
        Assert.False(a.Value);
    }

    [Fact]
    public void Daily_flags_survive_pauses_on_their_day_and_clear_on_the_first_pause_or_resume_after_midnight()
    {
        var section = new OccursOncePerDaySavegame();
        var flags = new OccursOncePerDayPersistence(section, _f.Dispatcher, _f.Scheduler, _f.Owner);
        // Construction alone stamps the current date, before any pause.
        Assert.Equal(new DateTime(2030, 6, 1), section.LastResetDate);
        flags.SetOccurred(OccursOncePerDayTrigger.ShopEventGenericOffers, true);

        // Now 23:55 on the same day, so the pause must keep the flag.
        _f.Clock.Advance(TimeSpan.FromMinutes(5));
        _f.Loop.Driver.SetPaused(true);
        Assert.True(flags.HasOccurred(OccursOncePerDayTrigger.ShopEventGenericOffers).Value);

        // Now 00:05 on 2 June, and this time the resume triggers the reset and moves the stored
        // date on.
        _f.Clock.Advance(TimeSpan.FromMinutes(10));
        _f.Loop.Driver.SetPaused(false);
        Assert.False(flags.HasOccurred(OccursOncePerDayTrigger.ShopEventGenericOffers).Value);
        Assert.Equal(new DateTime(2030, 6, 2), section.LastResetDate);
    }

    [Fact]
    public void A_game_started_on_another_date_clears_the_daily_flags_before_anyone_reads_them_even_an_earlier_date()
    {
        var section = new OccursOncePerDaySavegame
        {
            Keys = [OccursOncePerDayTrigger.ShopEventChristmasOffers],
            LastResetDate = new DateTime(2030, 6, 5),
        };

        var flags = new OccursOncePerDayPersistence(section, _f.Dispatcher, _f.Scheduler, _f.Owner);

        Assert.False(flags.HasOccurred(OccursOncePerDayTrigger.ShopEventChristmasOffers).Value);
        Assert.Empty(section.Keys);
    }
}
