/*
 * Checks a lifecycle that can be reset again and again under one parent. Items added between two
 * resets form a generation: Reset disposes it and opens the next, and disposing the parent ends
 * the current one for good. Each test adds probes, then resets or disposes the parent, and reads
 * the probes' disposal counts or the order in their shared log.
 */
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Foundation.Tests.Lifetimes;

public sealed class CustomLifecycleTests
{
    private readonly Disposer _parent = new(new RecordingLogger(), DisposerType.Level);

    [Fact]
    public void Reset_disposes_the_current_generation_and_the_parent_the_next()
    {
        var lifecycle = CustomLifecycle.Create(_parent);
        lifecycle.Reset();
        var a = new Probe("a").AddTo(lifecycle);
        lifecycle.Reset();
        var b = new Probe("b").AddTo(lifecycle);

        Assert.Equal((1, 0), (a.Disposals, b.Disposals));
        _parent.Dispose();
        // Resetting after the parent has ended must not open a new generation, so the item added
        // next is disposed at once.
        lifecycle.Reset();
        var c = new Probe("c").AddTo(lifecycle);

        Assert.Equal((1, 1, 1), (a.Disposals, b.Disposals, c.Disposals));
    }

    [Fact]
    public void A_lifecycle_of_an_ended_parent_disposes_each_item_as_it_comes()
    {
        _parent.Dispose();
        var lifecycle = CustomLifecycle.Create(_parent);

        var item = new Probe("item").AddTo(lifecycle);

        Assert.Equal(1, item.Disposals);
    }

    [Fact]
    public void Items_added_before_attaching_go_with_the_parent()
    {
        var lifecycle = CustomLifecycle.Create();
        var item = new Probe("item").AddTo(lifecycle);

        // Attaching late must bring along what the lifecycle already holds, not only what is added
        // afterwards.
        lifecycle.SetParentDisposer(_parent);
        _parent.Dispose();

        Assert.Equal(1, item.Disposals);
    }

    [Fact]
    public void A_second_parent_is_refused_and_the_first_stays()
    {
        var lifecycle = CustomLifecycle.Create(_parent);
        var other = new Disposer(new RecordingLogger(), DisposerType.Game);

        var error = Assert.Throws<InvalidOperationException>(() => lifecycle.SetParentDisposer(other));
        var item = new Probe("item").AddTo(lifecycle);
        // Disposing the refused parent must leave the item alone, as the lifecycle still belongs
        // to the first.
        other.Dispose();

        Assert.Equal("Parent already set on CustomLifecycle", error.Message);
        Assert.Equal(0, item.Disposals);
        _parent.Dispose();
        Assert.Equal(1, item.Disposals);
    }

    [Fact]
    public void An_item_added_while_a_generation_is_disposed_belongs_to_the_next_and_waits_for_its_reset()
    {
        var lifecycle = CustomLifecycle.Create(_parent);
        var log = new List<string>();
        var late = new Probe("late", log);
        lifecycle.Add(new Probe("first", log));
        // Its disposal adds another item in the middle of the reset. That item must wait: joining
        // the running pass would dispose it too early, and dropping it would leak it.
        lifecycle.Add(System.Reactive.Disposables.Disposable.Create(() => lifecycle.Add(late)));
        lifecycle.Add(new Probe("second", log));

        lifecycle.Reset();
        Assert.Equal(["first", "second"], log);
        var next = new Probe("next", log).AddTo(lifecycle);
        lifecycle.Reset();

        // The late item comes before "next" because it joined the new generation first.
        Assert.Equal(["first", "second", "late", "next"], log);
        _parent.Dispose();
        Assert.Equal((1, 1), (late.Disposals, next.Disposals));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(20)]
    public void Released_items_are_let_go_of_once_and_the_rest_disposed_in_order_in_short_and_long_generations(int count)
    {
        var lifecycle = CustomLifecycle.Create(_parent);
        var log = new List<string>();
        var probes = Enumerable.Range(0, count).Select(i => new Probe(i.ToString(System.Globalization.CultureInfo.InvariantCulture), log)).ToList();
        foreach (var probe in probes)
            lifecycle.Add(probe);
        // A second hold on the same item, so the release below lets go of the earlier one and
        // leaves this one at the end.
        lifecycle.Add(probes[1]);

        Assert.True(lifecycle.Release(probes[1]));
        Assert.True(lifecycle.Release(probes[^1]));
        // Releasing something no longer held, or never held, reports false and changes nothing.
        Assert.False(lifecycle.Release(probes[^1]));
        Assert.False(lifecycle.Release(new Probe("stranger")));
        lifecycle.Reset();

        // The item added twice is still held once, at its later place.
        Assert.Equal(
            [.. Enumerable.Range(0, count - 1).Where(i => i != 1).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), "1"],
            log);
        // A released item is the caller's again, so the reset must not have disposed it.
        Assert.Equal(0, probes[^1].Disposals);
    }

    [Fact]
    public void Finished_lifecycles_leave_nothing_behind_in_a_long_lived_parent()
    {
        for (var i = 0; i < 1000; i++)
        {
            var perCall = CustomLifecycle.Create(_parent);
            new Probe("work").AddTo(perCall);
            // A reset lifecycle that holds nothing must take no place in its parent; otherwise a
            // thousand short uses would pile up there.
            perCall.Reset();
        }

        Assert.Equal(0, _parent.Count);
    }

    [Fact]
    public void Nested_lifecycles_end_depth_first_in_registration_order()
    {
        var log = new List<string>();
        var outer = CustomLifecycle.Create(_parent);
        new Probe("outer 1", log).AddTo(outer);
        var inner = CustomLifecycle.Create(outer);
        new Probe("inner", log).AddTo(inner);
        new Probe("outer 2", log).AddTo(outer);

        _parent.Dispose();

        // The inner lifecycle takes its place among the outer one's items, so its content is
        // disposed between the two probes around it.
        Assert.Equal(["outer 1", "inner", "outer 2"], log);
    }
}
