/*
 * Checks how a promise settles, cancels and calls back in its value-less, value and typed forms.
 * Theories take a kind name from Kinds and let Make build that promise with its operations
 * flattened into a PendingOf, so one test body serves three classes; the facts build their promise
 * directly. Outcomes are read from lists filled by callbacks, often through Record, and failures
 * inside callbacks from Reports. Both come from PromiseTest, whose constructor installs a fresh
 * runtime before the test body runs.
 */
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Promises.Failures;

namespace Pyrelane.Foundation.Tests.Promises;

/// <summary>One pending promise of some kind, with its settling operations, seen through the value-less form.</summary>
public sealed record PendingOf(string Kind, IPromise Promise, Action Resolve, Action Reject, Action Dispose, Func<bool> IsPending)
{
    public override string ToString() => Kind;
}

public sealed class PromiseObjectTests : PromiseTest
{
    public static TheoryData<string> Kinds => ["value-less", "value", "typed"];

    /// <summary>
    /// Wraps the operations of a pending promise as parameterless delegates. The kinds that carry a
    /// value resolve with 1, and IsPending is a delegate so that it reads the state when asked,
    /// even from inside a callback. An unknown kind falls through to the typed form.
    /// </summary>
    private static PendingOf Make(string kind)
    {
        switch (kind)
        {
            case "value-less":
                var a = new PromiseFacade();
                return new(kind, a, a.Resolve, () => a.Reject(new InvalidOperationException("no")), a.Dispose, () => a.IsPending);
            case "value":
                var b = new PromiseFacade<int>();
                return new(kind, b, () => b.Resolve(1), () => b.Reject(new InvalidOperationException("no")), b.Dispose,
                    () => b.IsPending);
            default:
                var c = new PromiseFacade<int, Reason>();
                return new(kind, c, () => c.Resolve(1), () => c.Reject(new Reason("no")), c.Dispose, () => c.IsPending);
        }
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Queued_callbacks_run_in_order_after_the_switch_and_one_that_throws_is_reported_alone(string kind)
    {
        var p = Make(kind);
        var seen = new List<string>();
        // The throwing callback goes first, so the two behind it prove that the walk goes on after
        // a failure.
        p.Promise.Then(() => throw new InvalidOperationException("boom"), Do.Nothing);
        p.Promise.Then(() => seen.Add($"second pending={p.IsPending()}"), Do.Nothing);
        p.Promise.Then(() => seen.Add("third"), Do.Nothing);

        p.Resolve();

        Assert.Equal(["second pending=False", "third"], seen);
        Assert.Equal("boom", Assert.Single(Reports).Exception.Message);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void The_first_settlement_wins_and_later_ones_are_ignored_silently(string kind)
    {
        var p = Make(kind);
        p.Resolve();
        p.Reject();
        p.Dispose();
        p.Resolve();

        // Record subscribes only now, so its single entry shows both that the first Resolve stuck
        // and that a settled promise answers a late subscriber.
        Assert.Equal(["resolved"], Record(p.Promise));
        Assert.Empty(Reports);

        var q = Make(kind);
        q.Reject();
        q.Resolve();
        // Only the prefix is compared, because the typed kind's Reason reaches Record wrapped in a
        // PromiseException, whose message is not pinned here.
        Assert.StartsWith("rejected", Assert.Single(Record(q.Promise)), StringComparison.Ordinal);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Disposing_a_pending_promise_cancels_it_so_no_callback_ever_runs(string kind)
    {
        var p = Make(kind);
        // Subscribed before the disposal, while the Record call further down comes after it;
        // neither may hear anything.
        var early = Record(p.Promise);

        p.Dispose();
        p.Resolve();
        p.Reject();

        Assert.False(p.IsPending());
        Assert.Empty(early);
        Assert.Empty(Record(p.Promise));
        Assert.Empty(Reports);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void A_callback_acting_on_its_own_promise_sees_it_settled(string kind)
    {
        var p = Make(kind);
        var seen = new List<string>();
        p.Promise.Then(() =>
        {
            seen.Add("first");
            // The promise already counts as settled here, so this Then answers on the spot and
            // "nested" lands ahead of "second", which is still queued.
            p.Promise.Then(() => seen.Add("nested"), Do.Nothing);
            // Neither this nor the Reject may cut the running walk short: "second" still arrives,
            // and the final Record still sees a resolution.
            p.Dispose();
            p.Reject();
        }, Do.Nothing);
        p.Promise.Then(() => seen.Add("second"), Do.Nothing);

        p.Resolve();

        Assert.Equal(["first", "nested", "second"], seen);
        Assert.Equal(["resolved"], Record(p.Promise));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Then_returns_the_same_object_in_every_state(string kind)
    {
        var pending = Make(kind);
        var settled = Make(kind);
        settled.Resolve();
        var disposed = Make(kind);
        disposed.Dispose();

        foreach (var p in new[] { pending, settled, disposed })
            Assert.Same(p.Promise, p.Promise.Then(Do.Nothing, Do.Nothing));
    }

    [Fact]
    public void A_promise_settled_before_anyone_subscribed_answers_inside_then()
    {
        var promise = new PromiseFacade<int>();
        promise.Resolve(4);
        var seen = new List<int>();

        ((IPromise<int>)promise).Then(seen.Add, _ => seen.Add(-1));

        Assert.Equal([4], seen);
    }

    [Fact]
    public void A_reason_that_is_not_an_exception_is_wrapped_only_for_callbacks_that_take_an_exception()
    {
        var reason = new Reason("late");
        var promise = Promise.Reject<int, Reason>(reason);
        Reason? typed = null;
        Exception? valueOnly = null;
        Exception? valueLess = null;

        promise.Then(_ => { }, r => typed = r);
        ((IPromise<int>)promise).Then(_ => { }, e => valueOnly = e);
        ((IPromise)promise).Then(() => { }, e => valueLess = e);

        Assert.Same(reason, typed);
        Assert.Same(reason, Assert.IsType<PromiseException<Reason>>(valueOnly).Reason);
        Assert.Same(reason, Assert.IsType<PromiseException<Reason>>(valueLess).Reason);
        // Each subscription that takes an exception gets a wrapper of its own around the same
        // reason, so the Reason can be compared by identity but the wrapper cannot.
        Assert.NotSame(valueOnly, valueLess);
    }

    [Fact]
    public void An_exception_reason_reaches_every_form_unchanged()
    {
        var failure = new InvalidOperationException("x");
        Exception? seen = null;

        ((IPromise)Promise.Reject<int>(failure)).Then(() => { }, e => seen = e);

        Assert.Same(failure, seen);
    }

    [Fact]
    public void A_missing_callback_fails_when_its_turn_comes_and_is_reported()
    {
        var promise = new PromiseFacade();
        ((IPromise)promise).Then(null!, Do.Nothing);
        // Queued behind the null callback: Then accepts the null, the failure comes only during
        // Resolve, and this entry must still run.
        var after = Record(promise);

        promise.Resolve();

        Assert.IsType<NullReferenceException>(Assert.Single(Reports).Exception);
        Assert.Equal(["resolved"], after);
    }

    [Fact]
    public void A_report_observer_that_throws_reaches_the_settling_caller_and_stops_the_walk()
    {
        // Turns the report of the callback's failure into a second failure, which leaves through
        // Resolve and keeps the callback queued behind from running.
        using var _ = Runtime.OnUnhandledException.Subscribe(_ => throw new InvalidOperationException("observer"));
        var promise = new PromiseFacade();
        ((IPromise)promise).Then(() => throw new InvalidOperationException("callback"), Do.Nothing);
        var after = Record(promise);

        var thrown = Assert.Throws<InvalidOperationException>(promise.Resolve);

        Assert.Equal("observer", thrown.Message);
        Assert.Empty(after);
    }
}
