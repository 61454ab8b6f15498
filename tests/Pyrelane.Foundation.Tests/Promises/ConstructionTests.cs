/*
 * Covers the ways a promise comes into being: Create with an executor, the ready-settled
 * factories, Never, Cast and NewFrame. Create runs its executor before returning, so a failure
 * there is already a settlement, or a report, when the test looks. A NewFrame promise instead
 * depends on the scheduler of the current runtime, which the tests drive by hand with
 * Frames.RunFrame.
 */
using System.Reactive;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;

namespace Pyrelane.Foundation.Tests.Promises;

public sealed class ConstructionTests : PromiseTest
{
    [Fact]
    public void A_stored_resolve_callback_settles_later_and_only_once()
    {
        Action<int>? resolve = null;
        Action<Exception>? reject = null;
        // The executor only stores its callbacks. It has run by the time Create returns, so both
        // locals are set when they are used below.
        var promise = Promise.Create<int>((res, rej) => (resolve, reject) = (res, rej));
        var seen = new List<int>();
        promise.Then(seen.Add);

        Assert.Empty(seen);
        // The first settlement wins: the later value 6 and the rejection are both ignored.
        resolve!(5);
        resolve(6);
        reject!(new InvalidOperationException());

        Assert.Equal([5], seen);
    }

    [Fact]
    public void An_executor_that_throws_rejects_a_promise_whose_reason_is_an_exception()
    {
        var failure = new InvalidOperationException("executor");

        Assert.Equal([$"rejected executor"], Record(Promise.Create(_ => throw failure)));
        Assert.Equal([$"rejected executor"], Record(Promise.Create<int>((_, _) => throw failure)));
    }

    [Fact]
    public void The_error_handler_turns_an_executor_failure_into_the_reason_and_runs_even_after_a_settlement()
    {
        var handled = new List<string>();
        Reason Handler(Exception e)
        {
            handled.Add(e.Message);
            return new Reason(e.Message);
        }

        var rejected = Promise.Create<int, Reason>(_ => throw new InvalidOperationException("a"), Handler);
        // Here the promise is already resolved when the executor throws. The handler is still
        // called, so "b" is recorded, but the reason it builds is dropped and the value stands.
        var resolved = Promise.Create<int, Reason>((resolve, _) =>
        {
            resolve(1);
            throw new InvalidOperationException("b");
        }, Handler);

        Reason? reason = null;
        rejected.Then(_ => { }, r => reason = r);
        Assert.Equal(new Reason("a"), reason);
        Assert.Equal(["resolved"], Record(resolved));
        Assert.Equal(["a", "b"], handled);
    }

    [Fact]
    public void A_throwing_error_handler_hands_its_own_exception_to_the_failure_policy()
    {
        // The handler's own failure replaces the executor's: Reports shows "handler" and not
        // "executor". No Reason could be built, so the promise is cancelled. The explicit
        // parameter type selects the resolver overload.
        var promise = Promise.Create<int, Reason>(
            (IResolver<int, Reason> _) => throw new InvalidOperationException("executor"),
            _ => throw new FormatException("handler"));

        Assert.False(IsPending(promise));
        Assert.Equal("handler", Assert.Single(Reports).Exception.Message);
    }

    [Fact]
    public void Settled_promises_answer_at_once_and_never_runs_nothing()
    {
        var failure = new InvalidOperationException("r");
        var never = Promise.Never<int>();

        Assert.Equal(["resolved"], Record(Promise.Resolve()));
        Assert.Equal(["rejected r"], Record(Promise.Reject(failure)));
        Assert.Equal(["rejected r"], Record(Promise.RejectUnit(failure)));
        Assert.Same(never, never.Then(_ => Assert.Fail("ran"), _ => Assert.Fail("ran")));
        Assert.Empty(Record(Promise.Never<int, Reason>()));

        // Unit has a single value, so the variable is nullable to show whether the callback ran at
        // all.
        Unit? unit = null;
        Promise.ResolveUnit().Then(u => unit = u);
        Assert.Equal(Unit.Default, unit);
    }

    [Fact]
    public void Cast_hands_back_the_very_object()
    {
        var typed = Promise.Resolve<int, Reason>(1);

        Assert.Same(typed, Promise.Cast(typed));
        // Casting to the interface without a typed reason changes only the static type; no wrapper
        // is created.
        Assert.Same(typed, Promise.Cast<int>(typed));
    }

    [Fact]
    public void A_new_frame_resolves_at_the_next_update_never_inside_the_current_one()
    {
        var promise = Promise.NewFrame();
        var seen = Record(promise);
        var chained = new List<string>();
        // The inner promise is created while the first update is running. It must wait for the
        // following one, so chained is still empty after the first RunFrame.
        promise.Then(() => Promise.NewFrame().Then(() => chained.Add("second frame")));

        Assert.True(IsPending(promise));
        Frames.RunFrame();
        Assert.Equal(["resolved"], seen);
        Assert.Empty(chained);
        Frames.RunFrame();
        Assert.Equal(["second frame"], chained);
    }

    [Fact]
    public void A_new_frame_disposed_before_the_update_never_runs_its_callbacks()
    {
        var promise = Promise.NewFrame();
        var seen = Record(promise);

        ((IDisposable)promise).Dispose();
        Frames.RunFrame();

        Assert.Empty(seen);
        Assert.Empty(Reports);
    }

    [Fact]
    public void Without_a_main_thread_scheduler_a_new_frame_rejects_instead_of_waiting_for_ever()
    {
        // Replaces the current runtime until the end of the test, when the using declaration
        // disposes the override. Without a scheduler nothing could complete the frame, so the
        // promise rejects.
        using var _ = PromiseFramework.Use(new PromiseRuntime(null));

        var seen = Record(Promise.NewFrame());

        Assert.Equal(["rejected The promise runtime has no main-thread scheduler."], seen);
    }
}
