/*
 * Pins down how a chained promise takes its state from its source: which callbacks run, when they
 * run, and what the derived promise becomes when a callback throws, returns null or meets a
 * rejection it cannot express. Tests that start from settled promises can assert at once, because
 * the callbacks run inside the chaining call. Tests about waiting hold a PromiseFacade and
 * resolve, reject or dispose it themselves. Failures that no promise could carry as a reason turn
 * up in Reports, which those tests check together with the state of the derived promise.
 */
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Promises.Failures;

namespace Pyrelane.Foundation.Tests.Promises;

public sealed class ChainingTests : PromiseTest
{
    [Fact]
    public void Then_with_one_callback_ignores_a_rejection_and_returns_the_source()
    {
        var source = Promise.Reject<int>(new InvalidOperationException());

        // Assert.Fail works by throwing, and an exception from a Then callback goes to Reports, so
        // the empty Reports check below is what proves that the callback did not run.
        Assert.Same(source, source.Then(_ => Assert.Fail("ran")));
        Assert.Empty(Reports);
    }

    [Fact]
    public void ThenSelect_maps_a_settled_source_at_once_and_its_reject_path_resolves()
    {
        int? mapped = null;
        int? recovered = null;
        Promise.Resolve(2).ThenSelect(v => v * 10).Then(v => mapped = v);
        // The reject callback yields "r".Length = 1; the typed line below adds "abc".Length = 3,
        // giving 4. The order matters, since adding to a null int? would leave it null.
        Promise.Reject<int>(new InvalidOperationException("r")).ThenSelect(v => v, e => e.Message.Length).Then(v => recovered = v);
        Promise.Reject<int, Reason>(new Reason("abc")).ThenSelect(v => v, r => r.Text.Length).Then(v => recovered += v);

        Assert.Equal(20, mapped);
        Assert.Equal(4, recovered);
    }

    [Fact]
    public void A_throwing_mapping_rejects_an_exception_result_and_cancels_a_typed_one_it_cannot_express()
    {
        var failure = new InvalidOperationException("map");

        // The same exception meets two reason types. The plain promise can hold any exception, so
        // it rejects with it; Reason cannot hold it, so the typed promise ends cancelled: no
        // longer pending, no callback run, and one report.
        var plain = Promise.Resolve(1).ThenSelect<int, int>(_ => throw failure);
        var typed = Promise.Resolve<int, Reason>(1).ThenSelect<int, int, Reason>(_ => throw failure);

        Assert.Equal(["rejected map"], Record(plain));
        Assert.False(IsPending(typed));
        Assert.Empty(Record(typed));
        Assert.Same(failure, Assert.Single(Reports).Exception);
    }

    [Fact]
    public void ThenContinueWith_follows_a_pending_promise_with_its_value_or_reason()
    {
        // The continuation runs at once but returns an unsettled promise, so the result stays
        // pending until that inner promise settles and then copies its value.
        var next = new PromiseFacade<string>();
        var result = Promise.Resolve(1).ThenContinueWith(_ => (IPromise<string>)next);
        string? value = null;
        result.Then(v => value = v);

        Assert.True(IsPending(result));
        next.Resolve("done");
        Assert.Equal("done", value);

        var failing = new PromiseFacade<string>();
        var rejected = Promise.Resolve().ThenContinueWith(() => (IPromise<string>)failing);
        failing.Reject(new InvalidOperationException("later"));
        Assert.Equal(["rejected later"], Record(rejected));
    }

    /// <summary>
    /// The messages use runtime type names (Boolean, Int32), and the reason type appears only for
    /// the typed form.
    /// </summary>
    public static TheoryData<string, string> NullContinuations => new()
    {
        { "value-less", "A Continuation of IPromise returned null" },
        { "value", "A Continuation of IPromise<Boolean> returned null" },
        { "typed", "A Continuation of IPromise<Int32, Exception> returned null" },
    };

    [Theory, MemberData(nameof(NullContinuations))]
    public void A_continuation_that_returns_no_promise_fails_with_a_message_naming_the_result(string kind, string message)
    {
        // Each kind reaches a different ThenContinueWith overload; the casts on null choose it.
        // The last arm serves "typed".
        IPromise result = kind switch
        {
            "value-less" => Promise.Resolve().ThenContinueWith(() => (IPromise)null!),
            "value" => Promise.Resolve().ThenContinueWith(() => (IPromise<bool>)null!),
            _ => Promise.Resolve<int, Exception>(1).ThenContinueWith(_ => (IPromise<int, Exception>)null!),
        };

        Exception? reason = null;
        result.Then(() => { }, e => reason = e);
        Assert.Equal(message, Assert.IsType<NullReferenceException>(reason).Message);
    }

    [Fact]
    public void A_typed_result_takes_an_exception_rejection_only_through_the_failure_policy()
    {
        // The target reason type is InvalidOperationException. A FormatException does not fit, so
        // that result is cancelled and reported; the second rejection fits and passes through as
        // the reason.
        var unrelated = Promise.Reject(new FormatException("unrelated")).ThenContinueWith(() => Promise.Resolve<int, InvalidOperationException>(1));
        var matching = Promise.Reject(new InvalidOperationException("matching"))
            .ThenContinueWith(() => Promise.Resolve<int, InvalidOperationException>(1));

        Assert.False(IsPending(unrelated));
        Assert.Empty(Record(unrelated));
        Assert.Equal("unrelated", Assert.Single(Reports).Exception.Message);
        Assert.Equal(["rejected matching"], Record(matching));
    }

    [Fact]
    public void A_typed_source_seen_as_value_only_rejects_with_its_reason_wrapped()
    {
        var reason = new Reason("typed");

        // The continuation's promise has no typed reason, so a Reason, which is not an exception,
        // travels inside a PromiseException that still refers to the same object.
        var result = Promise.Reject<int, Reason>(reason).ThenContinueWith(_ => Promise.Resolve());

        Exception? seen = null;
        result.Then(() => { }, e => seen = e);
        Assert.Same(reason, Assert.IsType<PromiseException<Reason>>(seen).Reason);
    }

    [Fact]
    public void A_chain_of_settled_steps_runs_to_its_end_inside_the_first_call()
    {
        var steps = new List<int>();

        // Both sources are settled when their step is attached, so v is 1 and then 2, and last is
        // settled before the statement ends.
        var last = Promise.Resolve(1)
            .ThenContinueWith(v => { steps.Add(v); return Promise.Resolve(v + 1); })
            .ThenContinueWith(v => { steps.Add(v); return Promise.Resolve(v + 1); });

        Assert.Equal([1, 2], steps);
        Assert.False(IsPending(last));
    }

    [Fact]
    public void Disposing_a_derived_promise_cancels_only_itself()
    {
        var source = new PromiseFacade<int>();
        var ran = 0;
        var derived = ((IPromise<int>)source).ThenSelect(v => ++ran);
        // Both recorders are attached before the disposal, which shows that it silences callbacks
        // already registered on the derived promise.
        var seen = Record(derived);
        var sourceSeen = Record(source);

        ((IDisposable)derived).Dispose();
        source.Resolve(1);

        // The mapping still ran once: disposing the derived promise drops its result but does not
        // stop the source from calling the selector.
        Assert.Equal(1, ran);
        Assert.Empty(seen);
        Assert.Equal(["resolved"], sourceSeen);
        Assert.Empty(Reports);
    }

    [Fact]
    public void A_disposed_source_leaves_its_continuation_pending()
    {
        var source = new PromiseFacade();
        var derived = ((IPromise)source).ThenContinueWith(Promise.Resolve);

        // Cancellation does not travel down the chain, so a continuation waiting on a disposed
        // source gets neither a value nor a reason.
        source.Dispose();

        Assert.True(IsPending(derived));
    }
}
