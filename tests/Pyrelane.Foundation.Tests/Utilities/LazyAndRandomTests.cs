/*
 * Checks lazy values, the per-key lazy dictionary and the random provider. Counters and call lists
 * show how often a factory or generator really ran, and a generator fixed at 0.5 makes each draw
 * predictable.
 */
using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Foundation.Tests.Utilities;

public sealed class LazyAndRandomTests
{
    [Fact]
    public void A_lazy_value_is_created_once_and_retried_after_a_failed_creation()
    {
        var calls = 0;
        // The first call throws and the second returns 2; later reads must reuse that 2, so a
        // failure is not cached but a success is.
        var lazy = Lazy.From(() => ++calls == 1 ? throw new InvalidOperationException() : calls);

        Assert.Throws<InvalidOperationException>(() => lazy.Value);
        Assert.Equal(2, lazy.Value);
        Assert.Equal(2, lazy.Initialize());
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_lazy_dictionary_creates_per_key_and_again_after_removal()
    {
        var calls = new List<string>();
        var dictionary = new LazyDictionary<string, int>(key => { calls.Add(key); return key.Length; });

        Assert.False(dictionary.HasResolved("ab"));
        Assert.Equal(2, dictionary["ab"]);
        Assert.Equal(2, dictionary["ab"]);
        Assert.True(dictionary.HasResolved("ab"));
        Assert.True(dictionary.Remove("ab"));
        Assert.False(dictionary.Remove("never"));
        Assert.Equal(2, dictionary["ab"]);
        // Two creations: the first read and the one after removal. Asking HasResolved or removing
        // an unknown key creates nothing.
        Assert.Equal(["ab", "ab"], calls);
        Assert.Equal(["ab"], dictionary.Keys);
    }

    [Fact]
    public void Ranges_and_scaled_draws_each_take_one_draw()
    {
        var random = new FixedRandom(0.5);
        var provider = new RandomProvider(random);

        Assert.Equal(5, provider.Range(5, 5));
        // Half of the width 5 is 2.5, cut to 2, which added to 2 gives 4; the upper bound is
        // exclusive.
        Assert.Equal(4, provider.Range(2, 7));
        Assert.Equal(15.0, provider.Range(10.0, 20.0));
        Assert.Equal(1.5f, provider.Range(1f, 2f));
        Assert.Equal(2.0, provider.NextDouble(4));
        Assert.Equal(0, provider.Next(0, 0));
        Assert.Equal(-1, provider.Range(int.MinValue, int.MaxValue));
        // One draw for each of the seven calls above, including the ranges that have a single
        // possible result.
        Assert.Equal(7, random.Draws);
        Assert.Throws<ArgumentOutOfRangeException>(() => provider.Range(3, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => provider.Next(-1));
    }

    [Fact]
    public void Seeded_integer_ranges_stay_within_bounds()
    {
        var provider = new RandomProvider(new Random(11));
        var drawn = Enumerable.Range(0, 200).Select(_ => provider.Range(2, 7)).ToHashSet();

        Assert.Equal([2, 3, 4, 5, 6], drawn.Order());
    }
}
