/*
 * Checks that the shifted clock starts at a given moment and then advances by the real clock's
 * elapsed time, unaffected by changes to its date.
 */
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Foundation.Tests.Frames;

public sealed class ShiftedWallClockTests
{
    [Fact]
    public void Reads_its_start_then_runs_on_with_real_time_whatever_the_machines_date_does()
    {
        var real = new ManualClock(new DateTimeOffset(2026, 12, 30, 11, 0, 0, TimeSpan.Zero));
        // Time elapsed before the shifted clock exists must not count, so 90 seconds are expected
        // below and not 97.
        real.Advance(TimeSpan.FromSeconds(7));
        var start = new DateTimeOffset(2027, 1, 4, 1, 59, 0, TimeSpan.FromHours(2));
        var clock = new ShiftedWallClock(real, start);
        Assert.Equal(start, clock.Now);
        // DateTimeOffset equality compares instants and ignores offsets, so conversion to UTC
        // needs this check of its own.
        Assert.Equal(TimeSpan.Zero, clock.Now.Offset);

        real.Advance(TimeSpan.FromSeconds(90));
        real.SetNow(real.Now.AddDays(-3));

        Assert.Equal(start.AddSeconds(90), clock.Now);
        Assert.Equal(real.Elapsed, clock.Elapsed);
    }
}
