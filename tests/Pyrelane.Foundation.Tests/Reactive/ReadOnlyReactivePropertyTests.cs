/*
 * Covers properties derived from another observable: their state before a first value, how they
 * follow and release the source, and how Take and SkipLatestValueOnSubscribe behave on them. The
 * derived property subscribes to its source when it is created, so its Value moves even while
 * nobody listens to it.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Foundation.Tests.Reactive;

public sealed class ReadOnlyReactivePropertyTests
{
    [Fact]
    public void Without_a_value_it_reads_the_default_and_emits_nothing_until_the_source_delivers()
    {
        var source = new Subject<string>();
        using var derived = source.ToReadOnlyReactiveProperty();
        var seen = new List<string>();
        using var _ = derived.Subscribe(seen.Add);

        Assert.False(derived.HasValue);
        Assert.Null(derived.Value);
        Assert.Empty(seen);

        source.OnNext("a");
        source.OnNext("a");
        source.OnNext("b");

        Assert.True(derived.HasValue);
        Assert.Equal(["a", "b"], seen);
    }

    [Fact]
    public void Follows_its_source_without_subscribers_and_releases_it_on_dispose()
    {
        var source = new ReactiveProperty<int>(1);
        // The source hands over its current 1 on subscription, so -1 is only a fallback; the write
        // of 2 then gives 2 * 10 = 20.
        var derived = source.Select(v => v * 10).ToReadOnlyReactiveProperty(-1);
        source.Value = 2;
        Assert.Equal(20, derived.Value);

        var completed = 0;
        using var _ = derived.Subscribe(_ => { }, () => completed++);
        derived.Dispose();
        source.Value = 3;

        Assert.Equal((20, 1), (derived.Value, completed));
        Assert.True(derived.IsDisposed);
    }

    [Fact]
    public void A_completed_source_leaves_a_constant_and_take_one_completes_even_on_a_disposed_property()
    {
        // Return delivers 7 and completes during this call. Completion of the source does not
        // dispose the property, which keeps 7 for later subscribers.
        using var derived = Observable.Return(7).ToReadOnlyReactiveProperty();
        var first = new List<int>();
        var completed = 0;

        using var _ = derived.Take(1).Subscribe(first.Add, () => completed++);
        using var disposed = new ReactiveProperty<int>(1);
        disposed.Dispose();
        using var __ = disposed.Take(1).Subscribe(first.Add, () => completed++);

        Assert.False(derived.IsDisposed);
        Assert.Equal(7, derived.Value);
        // The single 7 comes from the derived property; the disposed one adds a completion but not
        // its 1.
        Assert.Equal([7], first);
        Assert.Equal(2, completed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SkipLatestValueOnSubscribe_delivers_changes_only(bool startsWithValue)
    {
        var source = new Subject<int>();
        using var derived = startsWithValue ? source.ToReadOnlyReactiveProperty(1) : source.ToReadOnlyReactiveProperty();
        var seen = new List<int>();
        // With a starting value the 1 must be skipped; without one there is nothing to skip, and 2
        // must not be lost in its place.
        using var _ = derived.SkipLatestValueOnSubscribe().Subscribe(seen.Add);

        source.OnNext(2);
        source.OnNext(3);

        Assert.Equal([2, 3], seen);
    }
}
