/*
 * Exercises the extension methods that recover from a rejection, run code either way, branch on a
 * Boolean, filter, convert reasons or reduce a promise to the unit value. Sources are settled,
 * apart from one that is cancelled, so callbacks run during the call and the results can be
 * asserted straight after. Counters and lists show that the path not taken stayed idle.
 * Assert.Same and Assert.NotSame separate methods that hand back their source from those that make
 * a new promise.
 */
using System.Reactive;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;

namespace Pyrelane.Foundation.Tests.Promises;

public sealed class MiscExtensionsTests : PromiseTest
{
    /// <summary>
    /// Shared by the tests; its message "r" is what appears in expected texts such as "rejected r".
    /// </summary>
    private static readonly InvalidOperationException _failure = new("r");

    [Fact]
    public void Catch_turns_either_settlement_into_an_outcome_and_never_rejects()
    {
        var outcomes = new List<string>();
        Promise.Resolve(1).Catch().Then(o => outcomes.Add(o.ToString()!));
        // Get returns true for a value and false for a reason, and fills the matching out
        // variable. The text "value" would therefore reveal a rejection that was taken for a
        // value.
        Promise.Reject<int>(_failure).Catch().Then(o => outcomes.Add(o.Get(out _, out var r) ? "value" : r.Message));
        Promise.Reject<int, Reason>(new Reason("typed")).Catch().Then(o => outcomes.Add(o.Get(out _, out var r) ? "value" : r.Text));

        Assert.Equal(["{status: \"fulfilled\", value: 1}", "r", "typed"], outcomes);
        Assert.Equal(["resolved"], Record(Promise.Reject(_failure).Catch()));
    }

    [Fact]
    public void Catch_with_a_catcher_recovers_a_rejection_and_leaves_a_value_alone()
    {
        var calls = 0;
        int? recovered = null;
        int? passed = null;

        // The catcher gives 1 * 7 = 7. A wrong call on the resolved promise below would raise
        // calls to 2, so the expected (7, 3, 1) proves that it was skipped.
        Promise.Reject<int>(_failure).Catch(_ => ++calls * 7).Then(v => recovered = v);
        Promise.Resolve(3).Catch(_ => ++calls).Then(v => passed = v);

        Assert.Equal((7, 3, 1), (recovered, passed, calls));
    }

    [Fact]
    public void Finally_runs_once_whichever_way_and_never_for_a_cancelled_promise()
    {
        var runs = 0;
        var rejectedSeen = new List<string>();
        var rejected = Promise.Reject<int>(_failure);
        // An ordinary callback sits beside Finally to show that both can use the same rejected
        // promise.
        rejected.Then(_ => { }, e => rejectedSeen.Add(e.Message));

        rejected.Finally(() => runs++);
        Promise.Resolve().Finally(() => runs++);
        // Adding 100 makes a wrong run easy to spot, as the total would be 102 instead of 2.
        // Finally is attached before the disposal, so it is the cancellation that keeps it from
        // running.
        var cancelled = new PromiseFacade<int, Reason>();
        ((IPromise<int, Reason>)cancelled).Finally(() => runs += 100);
        cancelled.Dispose();

        Assert.Equal(2, runs);
        Assert.Equal(["r"], rejectedSeen);
    }

    [Fact]
    public void FinallySelect_and_FinallyContinueWith_go_on_after_a_rejection()
    {
        int? selected = null;
        // The callback's 9 becomes the value of the new promise, so the rejection ends here and
        // later steps see a normal result.
        Promise.Reject(_failure).FinallySelect(() => 9).Then(v => selected = v);

        Assert.Equal(9, selected);
        Assert.Equal(["resolved"], Record(Promise.Reject(_failure).FinallyContinueWith(Promise.Resolve)));
    }

    [Fact]
    public void Branches_run_only_the_chosen_callback()
    {
        var ran = new List<string>();
        var rejected = Promise.Reject<bool>(_failure);

        // A rejection counts as neither true nor false: the callback is skipped and the source
        // itself comes back. With a reject callback, as in the ThenIfFalse call below, only that
        // one runs.
        Assert.Same(rejected, rejected.ThenIfTrue(() => ran.Add("true on rejection")));
        Promise.Resolve(true).ThenIfFalse(() => ran.Add("false on true"));
        Promise.Resolve(true).ThenIfTrue(() => ran.Add("true"));
        rejected.ThenIfFalse(() => ran.Add("false on rejection"), e => ran.Add($"rejected {e.Message}"));
        Promise.Resolve(false).ThenConditionally(
            () => { ran.Add("ifTrue"); return Promise.Resolve(); },
            () => { ran.Add("ifFalse"); return Promise.Resolve(); });

        Assert.Equal(["true", "rejected r", "ifFalse"], ran);
        // Rejections that were passed over by a branch are not treated as unhandled exceptions.
        Assert.Empty(Reports);
    }

    [Fact]
    public void ThenRejectIfFalse_rejects_with_the_very_reason_object()
    {
        var reason = new Reason("false");
        var seen = new List<Reason>();

        // Two promises reject with one shared object, which shows that the reason is passed on by
        // reference and not rebuilt for each.
        Promise.Resolve<bool, Reason>(false).ThenRejectIfFalse(reason).Then(_ => { }, seen.Add);
        Promise.Resolve<bool, Reason>(false).ThenRejectIfFalse(reason).Then(_ => { }, seen.Add);
        var accepted = Record(Promise.Resolve(true).ThenRejectIfFalse(_failure));

        Assert.All(seen, r => Assert.Same(reason, r));
        // Assert.All passes on an empty list, so the count is needed to prove that both rejections
        // arrived.
        Assert.Equal(2, seen.Count);
        Assert.Equal(["resolved"], accepted);
    }

    [Fact]
    public void Where_rejects_a_failing_value_with_its_text()
    {
        Assert.Equal(["rejected Value '4' did not meet criteria"], Record(Promise.Resolve(4).Where(v => v > 5)));
        // A null value appears as empty quotes in the message, and a value-less promise, checked
        // next, has no value to quote and so gets a shorter text.
        Assert.Equal(["rejected Value '' did not meet criteria"], Record(Promise.Resolve<string?>(null).Where(v => v is not null)));
        Assert.Equal(["rejected Did not meet criteria"], Record(Promise.Resolve().Where(() => false)));
        Assert.Equal(["resolved"], Record(Promise.Resolve(6).Where(v => v > 5)));

        Reason? typed = null;
        // A typed reason cannot be made from the standard message, so the caller supplies a
        // function that builds it from the failing value, here 1.
        Promise.Resolve<int, Reason>(1).Where(v => v > 5, v => new Reason($"too small {v}")).Then(_ => { }, r => typed = r);
        Assert.Equal(new Reason("too small 1"), typed);
    }

    [Fact]
    public void ThenSelectError_converts_only_a_rejection()
    {
        var calls = 0;
        Reason? reason = null;
        int? value = null;

        // The value crosses over to the new reason type without the converter being called, so
        // calls stays 0.
        Promise.Resolve(1).ThenSelectError(e => new Reason($"{++calls}")).Then(v => value = v);
        Promise.Reject<int>(_failure).ThenSelectError(e => new Reason(e.Message)).Then(_ => { }, r => reason = r);

        Assert.Equal((1, 0), (value, calls));
        Assert.Equal(new Reason("r"), reason);
    }

    [Fact]
    public void Simplify_turns_a_typed_reason_into_an_exception()
    {
        // The function makes the exception from the typed reason, so its message "x" is what the
        // recorder sees.
        var seen = Record(Promise.Simplify(Promise.Reject<int, Reason>(new Reason("x")), r => new FormatException(r.Text)));

        Assert.Equal(["rejected x"], seen);
    }

    [Fact]
    public void ToUnitPromise_keeps_a_promise_of_the_unit_value_and_maps_any_other()
    {
        var unit = Promise.ResolveUnit();
        var typedUnit = Promise.Resolve<Unit, Reason>(Unit.Default);

        Assert.Same(unit, unit.ToUnitPromise());
        // The static type here is only IPromise, so the unit value is recognised from the object
        // itself at run time, and the same object comes back without a mapping step.
        Assert.Same(typedUnit, ((IPromise)typedUnit).ToUnitPromise());
        Assert.Same(typedUnit, typedUnit.ToUnitPromise());
        Assert.NotSame(Promise.Resolve(1), Promise.Resolve(1).ToUnitPromise());
        Assert.Equal(["rejected r"], Record(Promise.Reject<int>(_failure).ToUnitPromise()));
    }

    [Fact]
    public void TryToCatch_passes_a_value_through_a_new_promise_and_follows_the_catcher_on_rejection()
    {
        var calls = 0;
        var source = Promise.Resolve(5);
        int? passed = null;
        int? caught = null;

        var result = source.TryToCatch(_ => { calls++; return Promise.Resolve(0); });
        result.Then(v => passed = v);
        Promise.Reject<int>(_failure).TryToCatch(_ => Promise.Resolve(8)).Then(v => caught = v);
        // A catcher that returns null does not throw at the caller; the result rejects with a
        // message naming the expected promise type.
        var nullCatcher = Promise.Reject<int>(_failure).TryToCatch(_ => (IPromise<int>)null!);

        // Even when there is nothing to catch, the value is passed on through a separate promise.
        // The catcher stays unused, hence 0 calls, while the rejected source takes the 8 from its
        // catcher's promise.
        Assert.NotSame(source, result);
        Assert.Equal((5, 8, 0), (passed, caught, calls));
        Assert.Equal(["rejected A Continuation of IPromise<Int32> returned null"], Record(nullCatcher));
    }

    [Fact]
    public void Handle_sees_the_reason_and_returns_the_same_promise()
    {
        var seen = new List<string>();
        var typed = Promise.Reject<int, Reason>(new Reason("t"));

        // Handle only observes: the callback gets the typed reason itself, and the source comes
        // back, so further steps attach to the same rejected promise.
        Assert.Same(typed, typed.Handle(r => seen.Add(r.Text)));
        Promise.Reject<int>(_failure).Handle(e => seen.Add(e.Message));

        Assert.Equal(["t", "r"], seen);
    }
}
