/*
 * Checks the project's Subject when subscribers throw, join, leave or send during a delivery, and
 * after it is disposed or has failed. OnNext calls the subscribers in the order they joined,
 * within the sender's call, so the recorded lists show the exact sequence. Unlike a
 * ReactiveProperty, a subject replays no value to a newcomer, but it does hand over its completion
 * or its error.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Foundation.Tests.Reactive;

public sealed class SubjectTests
{
    [Fact]
    public void Every_subscriber_gets_the_value_before_a_failure_reaches_the_sender()
    {
        var subject = new Subject<int>();
        var later = new List<int>();
        using var bad = subject.Where(v => v > 0).Subscribe(_ => throw new InvalidOperationException("bad"));
        using var good = subject.Subscribe(later.Add);

        Assert.Throws<InvalidOperationException>(() => subject.OnNext(1));
        // The second send shows that the throwing subscriber is still attached behind Where and
        // that later subscribers still get their value.
        Assert.Throws<InvalidOperationException>(() => subject.OnNext(2));

        Assert.Equal([1, 2], later);
    }

    [Fact]
    public void A_subscriber_removed_during_a_delivery_is_not_called_later_in_it()
    {
        var subject = new Subject<int>();
        IDisposable? second = null;
        var secondSeen = 0;
        // Subscribing delivers nothing here, so second is assigned before this callback can run.
        using var first = subject.Subscribe(_ => second!.Dispose());
        second = subject.Subscribe(_ => secondSeen++);

        subject.OnNext(1);

        Assert.Equal(0, secondSeen);
        Assert.False(subject.HasObservers && secondSeen > 0);
    }

    [Fact]
    public void Subscribers_that_join_or_leave_are_seen_by_the_next_delivery()
    {
        var subject = new Subject<int>();
        var seen = new List<string>();
        IDisposable? joined = null;
        using var first = subject.Subscribe(v =>
        {
            seen.Add($"first {v}");
            // The assignment happens once, in the delivery of 1. The newcomer misses that value,
            // since a delivery does not reach those who join during it, and hears 2 first.
            joined ??= subject.Subscribe(w => seen.Add($"joined {w}"));
        });
        var leaving = subject.Subscribe(v => seen.Add($"leaving {v}"));

        subject.OnNext(1);
        leaving.Dispose();
        subject.OnNext(2);
        joined!.Dispose();
        subject.OnNext(3);

        Assert.Equal(["first 1", "leaving 1", "first 2", "joined 2", "first 3"], seen);
    }

    [Fact]
    public void Leaving_and_sending_from_within_a_delivery_reach_only_those_still_there()
    {
        var subject = new Subject<int>();
        var seen = new List<string>();
        IDisposable? b = null, c = null;
        var a = subject.Subscribe(v =>
        {
            seen.Add($"a {v}");
            if (v != 1)
                return;
            // With b gone, the nested send of 2 runs to its end through a and c before the outer
            // delivery of 1 goes on to c. That gives a 1, a 2, c 2, c 1, with no entry for b.
            b!.Dispose();
            subject.OnNext(2);
        });
        b = subject.Subscribe(v => seen.Add($"b {v}"));
        c = subject.Subscribe(v => seen.Add($"c {v}"));

        subject.OnNext(1);
        Assert.Equal(["a 1", "a 2", "c 2", "c 1"], seen);
        Assert.True(subject.HasObservers);

        seen.Clear();
        // It joined last, so a and c have already received 3 when it removes them. It stays as the
        // one observer until disposed below.
        using var last = subject.Subscribe(_ =>
        {
            a.Dispose();
            c.Dispose();
        });
        subject.OnNext(3);
        Assert.Equal(["a 3", "c 3"], seen);
        Assert.True(subject.HasObservers);
        last.Dispose();
        Assert.False(subject.HasObservers);
        subject.OnNext(4);
        // The subject has been emptied but not stopped, so it accepts a new subscriber, who misses
        // the 4 sent before.
        using var late = subject.Subscribe(v => seen.Add($"late {v}"));
        subject.OnNext(5);

        Assert.Equal(["a 3", "c 3", "late 5"], seen);
    }

    [Fact]
    public void Disposing_completes_listeners_and_leaves_a_silent_subject()
    {
        var subject = new Subject<int>();
        var completed = 0;
        var firstValues = new List<int>();
        // Take(1) has seen no value when the subject is disposed, so its completion can only come
        // from Dispose.
        using var first = subject.Take(1).Subscribe(firstValues.Add, () => completed++);

        subject.Dispose();
        subject.OnNext(1);
        subject.OnCompleted();
        subject.OnError(new InvalidOperationException("ignored"));
        using var late = subject.Subscribe(_ => { }, () => completed++);

        Assert.Empty(firstValues);
        // One completion for the early listener and one for the late one; the signals sent after
        // Dispose add none, and the error does not throw.
        Assert.Equal(2, completed);
        Assert.True(subject.IsStopped);
    }

    [Fact]
    public void A_failed_subject_hands_its_error_to_later_subscribers()
    {
        var subject = new Subject<int>();
        // With no subscriber present the error is kept, not thrown at the sender.
        subject.OnError(new TimeoutException());
        Exception? seen = null;

        using var _ = subject.Subscribe(_ => { }, e => seen = e);

        Assert.IsType<TimeoutException>(seen);
    }
}
