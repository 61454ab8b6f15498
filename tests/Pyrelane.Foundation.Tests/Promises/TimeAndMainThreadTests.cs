/*
 * Checks promise operations that depend on time or on the main thread, plus WaitFor, which holds
 * one promise's value back until another resolves. Nothing here really waits: a time-out moves
 * only when Clock, or a scheduler passed to the call, is advanced, and a main-thread hop only when
 * Frames.RunFrame is called. Tests can therefore assert just before and just after the step that
 * settles the promise.
 */
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;

namespace Pyrelane.Foundation.Tests.Promises;

public sealed class TimeAndMainThreadTests : PromiseTest
{
    private static readonly TimeSpan _second = TimeSpan.FromSeconds(1);

    [Fact]
    public void A_promise_that_settles_in_time_wins_and_the_later_timer_changes_nothing()
    {
        var source = new PromiseFacade<int>();
        int? value = null;
        ((IPromise<int>)source).Timeout(_second).Then(v => value = v, _ => value = -1);

        Clock.AdvanceBy(TimeSpan.FromMilliseconds(999));
        source.Resolve(3);
        // Brings the clock to 1999 ms, well past the one-second limit; a timer still able to act
        // would turn value into -1.
        Clock.AdvanceBy(_second);

        Assert.Equal(3, value);
        Assert.Empty(Reports);
    }

    [Fact]
    public void A_promise_that_never_settles_times_out_on_the_runtime_clock_and_is_left_running()
    {
        var source = new PromiseFacade();
        var seen = Record(((IPromise)source).Timeout(_second));

        Clock.AdvanceBy(TimeSpan.FromMilliseconds(999));
        Assert.Empty(seen);
        // 999 + 1 ms reaches the limit exactly, which already counts as timed out.
        Clock.AdvanceBy(TimeSpan.FromMilliseconds(1));

        Assert.Equal(["rejected The operation has timed out."], seen);
        Assert.True(source.IsPending);
    }

    [Fact]
    public void A_scheduler_given_at_the_call_drives_the_timer()
    {
        var unscaled = new System.Reactive.Concurrency.HistoricalScheduler();
        var seen = Record(Promise.Never<int>().Timeout(_second, unscaled));

        // Five times the limit on the runtime's clock changes nothing, since the timer runs on the
        // scheduler passed in.
        Clock.AdvanceBy(_second * 5);
        Assert.Empty(seen);
        unscaled.AdvanceBy(_second);

        Assert.Single(seen);
    }

    [Fact]
    public void The_typed_time_out_rejects_with_the_very_reason_and_its_factory_runs_once_at_the_call()
    {
        var made = 0;
        var reasons = new List<Reason>();

        var lost = Promise.Timeout(Promise.Never<int, Reason>(), () => new Reason($"made {++made}"), _second);
        lost.Then(_ => { }, reasons.Add);
        // This promise has already won, yet its factory still runs and brings made to 2. The lost
        // one keeps the reason built at its own call, "made 1".
        Promise.Timeout(Promise.Resolve<int, Reason>(1), () => new Reason($"made {++made}"), _second);
        Clock.AdvanceBy(_second);

        Assert.Equal(2, made);
        Assert.Equal([new Reason("made 1")], reasons);
        // As the factory runs inside the call, its exception reaches the caller directly rather
        // than becoming a rejection.
        Assert.Throws<FormatException>(() => Promise.Timeout(Promise.Never<int, Reason>(), () => throw new FormatException(), _second));
    }

    [Fact]
    public void An_already_settled_promise_wins_even_a_zero_time_out()
    {
        Assert.Equal(["resolved"], Record(Promise.Resolve(1).Timeout(TimeSpan.Zero)));
    }

    public static TheoryData<string> Kinds => ["value-less", "value", "typed"];

    [Theory, MemberData(nameof(Kinds))]
    public void OnMainThread_keeps_the_outcome_and_settles_at_the_next_update(string kind)
    {
        var failure = new InvalidOperationException("hop");
        // The typed arm uses Exception as its reason type, so the failure arrives unwrapped in
        // each arm and one identity check fits the three kinds.
        var (resolved, rejected) = kind switch
        {
            "value-less" => (Promise.Resolve().OnMainThread(), Promise.Reject(failure).OnMainThread()),
            "value" => ((IPromise)Promise.Resolve(1).OnMainThread(), (IPromise)Promise.Reject<int>(failure).OnMainThread()),
            _ => (Promise.Resolve<int, Exception>(1).OnMainThread(), Promise.Reject<int, Exception>(failure).OnMainThread()),
        };
        var seenResolved = Record(resolved);
        Exception? seenReason = null;
        rejected.Then(() => Assert.Fail("resolved a rejection"), e => seenReason = e);

        // Even sources that were settled beforehand deliver nothing until a frame runs.
        Assert.Empty(seenResolved);
        Assert.Null(seenReason);
        Frames.RunFrame();

        Assert.Equal(["resolved"], seenResolved);
        Assert.Same(failure, seenReason);
    }

    [Fact]
    public void OnMainThread_hops_from_the_moment_of_settlement()
    {
        var source = new PromiseFacade<int>();
        var seen = Record(((IPromise<int>)source).OnMainThread());

        // A frame that runs before the settlement must not count: the hop is queued by Resolve, so
        // only the second RunFrame delivers it.
        Frames.RunFrame();
        source.Resolve(1);
        Assert.Empty(seen);
        Frames.RunFrame();

        Assert.Single(seen);
    }

    [Fact]
    public void WaitFor_hands_on_the_first_value_once_the_second_promise_resolves()
    {
        var second = new PromiseFacade();
        int? value = null;
        Promise.Resolve(4).WaitFor(_ => second).Then(v => value = v);

        Assert.Null(value);
        second.Resolve();
        Assert.Equal(4, value);

        var failing = new PromiseFacade();
        var rejectedLater = Record(Promise.Resolve(4).WaitFor(_ => failing));
        failing.Reject(new InvalidOperationException("second"));
        // The value 4 is dropped when the second promise fails, and the second's reason is passed
        // on.
        Assert.Equal(["rejected second"], rejectedLater);
    }

    [Fact]
    public void WaitFor_on_a_rejection_never_calls_its_function()
    {
        var calls = 0;

        var seen = Record(Promise.Reject<int>(new InvalidOperationException("first")).WaitFor(_ => { calls++; return Promise.Resolve(); }));
        Record(Promise.Reject<int, Reason>(new Reason("typed")).WaitFor(_ => { calls++; return Promise.Resolve<int, Reason>(1); }));

        Assert.Equal(["rejected first"], seen);
        Assert.Equal(0, calls);
    }
}
