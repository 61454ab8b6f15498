/*
 * Checks what subscribers of a ReactiveProperty receive on joining, which writes reach them, and
 * what is left after a throw or a dispose. The tests build their own property, record what arrives
 * and compare the record with an expected sequence. Deliveries run inside the write itself, so the
 * asserts need no waiting and a subscriber's exception surfaces at the assignment.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Foundation.Tests.Reactive;

public sealed class ReactivePropertyTests
{
    [Fact]
    public void Gives_current_value_then_changes_and_drops_equal_writes()
    {
        var property = new ReactiveProperty<int>(1);
        var seen = new List<int>();
        using var _ = property.Subscribe(seen.Add);

        property.Value = 1;
        property.Value = 2;
        property.Value = 2;
        property.SetValueAndForceNotify(2);

        // The leading 1 comes from subscribing. The equal writes of 1 and 2 add nothing, and the
        // forced 2 arrives although the value is unchanged.
        Assert.Equal([1, 2, 2], seen);
    }

    [Fact]
    public void Writes_reach_exactly_those_subscribed_at_the_time()
    {
        var property = new ReactiveProperty<int>(0);
        var seen = new List<string>();
        var leaving = property.Subscribe(v => seen.Add($"leaving {v}"));
        property.Value = 1;
        leaving.Dispose();
        using var joined = property.Subscribe(v => seen.Add($"joined {v}"));

        property.Value = 2;

        Assert.Equal(["leaving 0", "leaving 1", "joined 1", "joined 2"], seen);
    }

    [Fact]
    public void A_nested_write_never_leaves_a_later_subscriber_on_the_stale_value()
    {
        var property = new ReactiveProperty<int>(0);
        var first = new List<int>();
        var second = new List<int>();
        using var a = property.Subscribe(v =>
        {
            first.Add(v);
            // The write runs while 1 is still being delivered, so 2 reaches both subscribers from
            // inside it. The outer delivery must then skip the second one, or it would end on the
            // older 1. The check on 1 also keeps the write from repeating itself.
            if (v == 1)
                property.Value = 2;
        });
        using var b = property.Subscribe(second.Add);

        property.Value = 1;

        Assert.Equal([0, 1, 2], first);
        Assert.Equal([0, 2], second);
        Assert.Equal(2, property.Value);
    }

    [Fact]
    public void A_subscriber_disposed_during_a_delivery_is_not_called_later_in_it()
    {
        var property = new ReactiveProperty<int>(0);
        IDisposable? second = null;
        var secondSeen = new List<int>();
        using var first = property.Subscribe(v =>
        {
            // Subscribing delivers 0 at once, when second is still null, so the dispose has to
            // wait for 1.
            if (v == 1)
                second!.Dispose();
        });
        second = property.Subscribe(secondSeen.Add);

        property.Value = 1;

        Assert.Equal([0], secondSeen);
    }

    [Fact]
    public void A_throwing_subscriber_reaches_the_writer_and_stays_subscribed_behind_an_operator()
    {
        var property = new ReactiveProperty<int>(0);
        var calls = 0;
        var others = new List<int>();
        // Where holds back the starting 0; without it the throw would happen here, during
        // Subscribe, and not at the writes below.
        using var bad = property.Where(v => v > 0).Subscribe(_ =>
        {
            calls++;
            throw new InvalidOperationException("boom");
        });
        using var good = property.Subscribe(others.Add);

        Assert.Throws<InvalidOperationException>(() => property.Value = 1);
        Assert.Throws<InvalidOperationException>(() => property.Value = 2);

        Assert.Equal(2, calls);
        Assert.Equal([0, 1, 2], others);
    }

    [Fact]
    public void A_throw_on_the_value_given_at_subscription_is_not_swallowed()
    {
        var property = new ReactiveProperty<int>(5);

        Assert.Throws<InvalidOperationException>(
            () => property.Select(v => v).Subscribe(_ => throw new InvalidOperationException("first")));
    }

    [Fact]
    public void Disposing_completes_listeners_keeps_the_value_and_ignores_writes()
    {
        var property = new ReactiveProperty<string>("a");
        var completed = 0;
        var seen = new List<string>();
        using var _ = property.Subscribe(seen.Add, () => completed++);

        property.Dispose();
        property.Value = "b";
        property.Dispose();
        var late = 0;
        // A subscriber that comes after the dispose is completed at once, while the repeated
        // Dispose above must not complete the first listener again.
        using var __ = property.Subscribe(_ => { }, () => late++);

        Assert.Equal(["a"], seen);
        Assert.Equal("a", property.Value);
        Assert.Equal(1, completed);
        Assert.Equal(1, late);
    }
}
