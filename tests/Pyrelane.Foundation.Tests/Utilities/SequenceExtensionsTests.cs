/*
 * Checks the sequence, dictionary and counting helpers, mainly on ties, empty or null input,
 * laziness and the number of random draws. Source reads and draws are counted, which exposes work
 * done too early or too often. The generators at the end stand in for Random: one counts real
 * draws, the other turns a fixed fraction into results that can be worked out by hand.
 */
using Pyrelane.Foundation.Utilities;
using Shared = Pyrelane.Foundation.Utilities.Shared;

namespace Pyrelane.Foundation.Tests.Utilities;

public sealed class SequenceExtensionsTests
{
    /// <summary>
    /// Both extremes are tied, b with c at 7 and d with e at 1, so returning the later one would
    /// fail.
    /// </summary>
    private static readonly (string Name, int Key)[] _items = [("a", 3), ("b", 7), ("c", 7), ("d", 1), ("e", 1)];

    [Fact]
    public void The_earliest_element_with_the_extreme_key_wins()
    {
        // Called in static form because LINQ has methods of the same names that an extension call
        // could also match.
        Assert.Equal("b", EnumerableExtensions.MaxBy(_items, i => i.Key).Name);
        Assert.Equal("d", EnumerableExtensions.MinBy(_items, i => i.Key).Name);
        Assert.Equal("b", EnumerableExtensions.MaxByOrDefault(_items, i => i.Key).Name);
        Assert.Equal("d", EnumerableExtensions.MinByOrDefault(_items, i => i.Key).Name);
    }

    [Fact]
    public void An_empty_sequence_fails_for_the_strict_forms_and_gives_the_default_for_the_others()
    {
        string[] none = [];

        Assert.Equal("sequence is empty", Assert.Throws<InvalidOperationException>(() => EnumerableExtensions.MaxBy(none, s => s)).Message);
        Assert.Throws<InvalidOperationException>(() => EnumerableExtensions.MinBy(none, s => s));
        Assert.Null(EnumerableExtensions.MaxByOrDefault(none, s => s));
        // The source is empty here too, so the selector is checked before the emptiness.
        Assert.Equal("selector", Assert.Throws<ArgumentNullException>(() => EnumerableExtensions.MaxBy(none, (Func<string, int>)null!)).ParamName);
    }

    [Fact]
    public void Pairs_are_lazy_and_every_traversal_starts_over()
    {
        var reads = 0;
        // Counts each element read, so the zero below shows that building the pairs does not touch
        // the source.
        var source = new[] { "a", "b", "c" }.Select(s => { reads++; return s; });

        var pairs = source.Pairwise();
        Assert.Equal(0, reads);
        Assert.Equal([("a", "b"), ("b", "c")], pairs);
        Assert.Equal([("a", "b"), ("b", "c")], pairs);
        Assert.Empty(new[] { 1 }.Pairwise());
        Assert.Equal([(1, 'x'), (1, 'y'), (2, 'x'), (2, 'y')], new[] { 1, 2 }.GetAllPairsWith("xy"));
        Assert.Empty(new[] { 1, 2 }.GetAllPairsWith(""));
        Assert.Throws<NotSupportedException>(() => pairs.GetEnumerator().Reset());
    }

    [Fact]
    public void Counting_loops_and_indexes()
    {
        var calls = new List<int>();
        0.Times(() => calls.Add(-1));
        (-2).Times(calls.Add);
        3.Times(calls.Add);
        var counter = 0;

        Assert.Equal([0, 1, 2], calls);
        Assert.Equal([1, 2, 3], 3.TimesSelect(() => ++counter));
        // Throws although the result is never enumerated, and unlike Times it does not accept a
        // negative count.
        Assert.Throws<ArgumentOutOfRangeException>(() => (-1).TimesSelect(() => 0));
        Assert.Equal(1, new[] { 5, 6, 6 }.IndexOf(6));
        Assert.Equal(-1, new[] { 5, 6 }.IndexOf(7));
        Assert.Equal(0, new[] { "A" }.IndexOf("a", StringComparer.OrdinalIgnoreCase));
        Assert.True(((int[]?)null).IsNullOrEmpty());
        Assert.False(new[] { 0 }.IsNullOrEmpty());
    }

    /// <summary>
    /// In C# -3 % 2 is -1, so an odd test that compares the remainder with 1 would fail for
    /// negative values.
    /// </summary>
    [Theory]
    [InlineData(-4, true, false)]
    [InlineData(-3, false, true)]
    [InlineData(0, true, false)]
    [InlineData(7, false, true)]
    [InlineData(int.MinValue, true, false)]
    [InlineData(int.MaxValue, false, true)]
    public void Parity_holds_for_both_signs(int value, bool even, bool odd)
    {
        Assert.Equal(even, value.IsEven());
        Assert.Equal(odd, value.IsOdd());
    }

    [Fact]
    public void Formatted_strings_for_log_lines()
    {
        var dictionary = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 };

        Assert.Equal("{a: 1, b: 2}", dictionary.ToFormattedString(v => v.ToString(null, null), ", ", ": "));
        Assert.Equal("{a|b|c}", new[] { "a", "b", "c" }.ToFormattedString("|"));
        Assert.Equal("{}", Array.Empty<string>().ToFormattedString("|"));
        Assert.Equal("null", ((string[]?)null).ToFormattedString("|"));
        // A null element adds no text and a null separator joins the rest directly, while a null
        // sequence, above, is written as the word null.
        Assert.Equal("{ab}", new[] { "a", null, "b" }.ToFormattedString(s => s, null));
    }

    [Fact]
    public void Random_draws_once_per_element_and_nothing_for_an_empty_sequence()
    {
        var one = new CountingRandom();
        var none = new CountingRandom();

        Assert.Equal("only", new[] { "only" }.Random(one));
        Assert.Null(Array.Empty<string>().Random(none));
        // A single element still costs one draw, which keeps a seeded generator's sequence
        // independent of that special case.
        Assert.Equal(1, one.Draws);
        Assert.Equal(0, none.Draws);
    }

    [Fact]
    public void Shuffle_keeps_the_elements_and_draws_anew_for_every_traversal()
    {
        var random = new Random(4);
        // Holds a query and not a result: each ToList below shuffles again with the generator's
        // next numbers, so the two orders differ.
        var shuffled = Enumerable.Range(0, 20).Shuffle(random);

        var first = shuffled.ToList();
        var second = shuffled.ToList();

        Assert.Equal(Enumerable.Range(0, 20), first.Order());
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void Random_element_goes_through_the_game_random_source()
    {
        // Half of the length 4 gives index 2, the letter c.
        Assert.Equal('c', "abcd".RandomElement(new RandomProvider(new FixedRandom(0.5))));
        Assert.Throws<ArgumentOutOfRangeException>(() => "".RandomElement(new RandomProvider(new FixedRandom(0.5))));
    }

    [Fact]
    public void Distinct_by_key_and_emptiness()
    {
        var items = new[] { ("a", 1), ("b", 1), ("a", 2) };

        // The first element of each key is kept, so ("a", 2) is dropped.
        Assert.Equal([("a", 1), ("b", 1)], Shared.EnumerableExtensions.DistinctBy(items, i => i.Item1));
        Assert.True(Shared.EnumerableExtensions.IsEmpty(Array.Empty<int>()));
        Assert.False(Shared.EnumerableExtensions.IsEmpty(items));
    }

    [Fact]
    public void Merge_keeps_the_order_and_rejects_a_shared_key()
    {
        var a = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase) { ["x"] = 1 };
        var b = new Dictionary<string, int> { ["y"] = 2, ["X"] = 3 };

        // The result does not take over the case-insensitive comparer of the first dictionary: x
        // and X stand side by side, and an exact repeat of x throws.
        Assert.Equal([new("x", 1), new("y", 2), new KeyValuePair<string, int>("X", 3)], a.Merge(b));
        Assert.Throws<ArgumentException>(() => a.Merge(new Dictionary<string, int> { ["x"] = 4 }));
    }

    private sealed class CountingRandom : Random
    {
        public int Draws { get; private set; }

        /// <summary>
        /// Counts calls to this overload alone; a helper that drew through another one would leave
        /// Draws at 0.
        /// </summary>
        public override int Next(int maxValue)
        {
            Draws++;
            return base.Next(maxValue);
        }
    }
}

/// <summary>A generator whose every draw is the same fraction.</summary>
internal sealed class FixedRandom(double fraction) : Random(0)
{
    public int Draws { get; private set; }

    public override double NextDouble()
    {
        Draws++;
        return fraction;
    }

    protected override double Sample() => fraction;

    public override int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        Draws++;
        // Cuts towards zero, so 0.5 of 5 gives 2. The fraction must stay below 1, or maxValue
        // itself would be returned.
        return (int)(fraction * maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        Draws++;
        // The width is taken as a long because the full int range does not fit in an int: half of
        // 4,294,967,295, cut to 2,147,483,647, added to int.MinValue gives -1.
        return minValue + (int)(fraction * ((long)maxValue - minValue));
    }
}
