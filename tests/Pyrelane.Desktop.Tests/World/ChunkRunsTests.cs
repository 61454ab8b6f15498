/*
 * Checks how ChunkRuns lays out a chunk's indices, with one run for each Sight and for facing or
 * turned away, and what Drawn picks for a view. Drawn answers two ranges of first index and count;
 * the test marks each index they cover, then goes through the runs and compares the marks with
 * what that view should show.
 */
using Pyrelane.Desktop.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Desktop.Tests.World;

public sealed class ChunkRunsTests
{
    private static readonly Sight[] _sights = [Sight.Near, Sight.Always, Sight.Far];

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void A_view_draws_the_faces_of_its_zoom_and_none_turned_away_from_it_if_it_skips_them(bool wide, bool skipsAway)
    {
        // Each run a count of its own, so a range that strays into a neighbour cannot cover the same number of indices.
        var runs = new ChunkRuns();
        runs.Lay([3, 6, 12, 24, 48, 96]);
        var (main, second) = runs.Drawn(wide, skipsAway);
        var drawn = new bool[runs.Indices];
        foreach (var (first, count) in new[] { main, second })
            for (var i = first; i < first + count; i++)
            {
                Assert.False(drawn[i], $"index {i} is drawn twice");
                drawn[i] = true;
            }

        foreach (var sight in _sights)
            foreach (var away in new[] { false, true })
            {
                var slot = ChunkRuns.Of(sight, away);
                // Always is drawn at both zooms, Near only close up and Far only when wide. With
                // wide false and skipsAway true, that leaves the Near and Always faces not turned
                // away.
                var expected = (sight == Sight.Always || sight == (wide ? Sight.Far : Sight.Near)) && !(away && skipsAway);
                for (var i = runs[slot]; i < runs[slot + 1]; i++)
                    Assert.True(expected == drawn[i], $"{sight} faces{(away ? " turned away" : "")}: index {i}");
            }

        // The city camera and the sun's map draw each chunk in one go.
        if (skipsAway || wide)
            Assert.Equal(0, second.Count);
    }

    [Fact]
    public void Every_sight_seen_or_turned_away_has_a_run_of_its_own()
    {
        var slots = _sights.SelectMany(sight => new[] { ChunkRuns.Of(sight, false), ChunkRuns.Of(sight, true) }).ToList();

        Assert.Equal(slots.Count, slots.Distinct().Count());
        // A run is read from its own slot up to the start of the next, so End must stay a bound
        // and never be a run.
        Assert.DoesNotContain(ChunkRuns.Slot.End, slots);
    }
}
