/*
 * Checks how long PaintCache keeps what its factory makes: the test counts paints with EndPaint,
 * fetches one key on every paint and another only once before them, then tells kept from released
 * by the list of made objects and their Disposed flags.
 */
using Pyrelane.Engine.Interface.Painting;

namespace Pyrelane.Engine.Tests.Interface;

public sealed class PaintCacheTests
{
    private sealed class Made(string key) : IDisposable
    {
        public string Key => key;

        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void Objects_in_use_are_kept_and_those_unused_for_600_paints_are_released_and_made_again()
    {
        var made = new List<Made>();
        var cache = new PaintCache<string, Made>(key => key.Length == 0 ? null : Add(new Made(key)));
        Made Add(Made m)
        {
            made.Add(m);
            return m;
        }

        var shown = cache.Get("shown");
        var gone = cache.Get("gone");
        Assert.Null(cache.Get(""));
        for (var paint = 0; paint < 1300; paint++)
        {
            Assert.Same(shown, cache.Get("shown"));
            cache.EndPaint();
        }

        Assert.False(shown!.Disposed);
        Assert.True(gone!.Disposed);
        Assert.Equal(1, cache.Count);
        Assert.NotSame(gone, cache.Get("gone"));
        // The empty key yields null and adds nothing here, while the second "gone" is the one made
        // after the release.
        Assert.Equal(["shown", "gone", "gone"], made.Select(m => m.Key));

        cache.Clear();
        Assert.True(shown.Disposed);
        Assert.Equal(0, cache.Count);
    }
}
