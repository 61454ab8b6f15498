/*
 * Fixes the rules of the combinators that join several promises into one: when the joined promise
 * settles, in which order values and reasons are listed, and what empty, cancelled or unreadable
 * inputs lead to. Pending supplies an input that the test settles later, which separates arrival
 * order from input order. ValueOf and ReasonOf then read the joined promise through callbacks that
 * run at once if it has settled. Both give a default when it has not, so a missing settlement
 * shows as a failed comparison.
 */
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Promises.Failures;
using Pyrelane.Foundation.Promises.Outcomes;

namespace Pyrelane.Foundation.Tests.Promises;

public sealed class CombinatorTests : PromiseTest
{
    /// <summary>
    /// Both exceptions are shared by the tests and compared by reference. They serve only as
    /// reasons and are not thrown here; the AllSettled text check relies on that, as a thrown
    /// exception would add a stack trace to its text.
    /// </summary>
    private static readonly InvalidOperationException _r1 = new("r1");
    private static readonly InvalidOperationException _r2 = new("r2");

    /// <summary>
    /// Returns one object under two types: the interface goes into a combinator, the facade settles
    /// it.
    /// </summary>
    private static (IPromise<int> Promise, PromiseFacade<int> Resolver) Pending()
    {
        var facade = new PromiseFacade<int>();
        return (facade, facade);
    }

    /// <summary>
    /// Reads only what is there now: a pending, rejected or cancelled promise gives default. For
    /// int that is 0, so expected values need to differ from 0 to prove anything.
    /// </summary>
    private static T? ValueOf<T>(IPromise<T> promise)
    {
        T? value = default;
        promise.Then(v => value = v);
        return value;
    }

    /// <summary>
    /// Null stands for pending, resolved or cancelled alike. The empty first callback is there to
    /// reach the overload that takes a reject callback.
    /// </summary>
    private static Exception? ReasonOf(IPromise promise)
    {
        Exception? reason = null;
        promise.Then(() => { }, e => reason = e);
        return reason;
    }

    [Fact]
    public void All_keeps_input_order_whatever_the_order_of_arrival()
    {
        var (p1, r1) = Pending();
        var (p2, r2) = Pending();
        var (p3, r3) = Pending();
        var all = Promise.All(p1, p2, p3);

        // Values arrive as 3, 1, 2. After two of them the result still waits, and the final list
        // follows the positions of the inputs.
        r3.Resolve(3);
        r1.Resolve(1);
        Assert.True(IsPending(all));
        r2.Resolve(2);

        Assert.Equal([1, 2, 3], ValueOf(all));
    }

    [Fact]
    public void All_rejects_at_the_first_rejection_and_ignores_what_follows()
    {
        var (p1, r1) = Pending();
        // The first input is still pending, so the rejection alone settles the result; resolving
        // that input afterwards must not change the reason.
        var all = Promise.All(p1, Promise.Reject<int>(_r1));

        Assert.Same(_r1, ReasonOf(all));
        r1.Resolve(1);
        Assert.Same(_r1, ReasonOf(all));
        // With two rejected inputs, the one earlier in the list supplies the reason.
        Assert.Same(_r1, ReasonOf(Promise.All(Promise.Resolve(1), Promise.Reject<int>(_r1), Promise.Reject<int>(_r2))));
    }

    [Fact]
    public void Race_settles_like_the_first_to_settle_and_the_earliest_in_order_among_settled_ones()
    {
        var (pending, _) = Pending();

        // A pending input at the front does not hold the race up. In the next line both inputs are
        // settled, so position decides and the rejection beats the value after it.
        Assert.Equal(7, ValueOf(Promise.Race(pending, Promise.Resolve(7))));
        Assert.Same(_r1, ReasonOf(Promise.Race(Promise.Reject<int>(_r1), Promise.Resolve(2))));
    }

    [Fact]
    public void An_empty_race_rejects_with_its_own_exception_and_a_typed_one_is_cancelled_and_reported()
    {
        var reason = ReasonOf(Promise.Race(Array.Empty<IPromise<int>>()));
        Assert.Equal("Trying to Race an empty list of Promises", Assert.IsType<EmptyRaceException>(reason).Message);

        // EmptyRaceException cannot be expressed as a Reason, so the typed race is cancelled and
        // the exception goes to Reports.
        var typed = Promise.Race(Array.Empty<IPromise<int, Reason>>());
        Assert.False(IsPending(typed));
        Assert.IsType<EmptyRaceException>(Assert.Single(Reports).Exception);
    }

    [Fact]
    public void Any_resolves_with_the_first_value_or_rejects_with_every_reason()
    {
        var (pending, resolver) = Pending();
        var any = Promise.Any(Promise.Reject<int>(_r1), pending);
        resolver.Resolve(5);

        Assert.Equal(5, ValueOf(any));
        // The shape of the reason depends on the number of failures: two are wrapped in an
        // AggregateException in input order, a single one is handed over bare, and an empty input
        // gives an AggregateException with nothing inside.
        Assert.Equal([_r1, _r2], Assert.IsType<AggregateException>(ReasonOf(Promise.Any(Promise.Reject<int>(_r1), Promise.Reject<int>(_r2))))
            .InnerExceptions);
        Assert.Same(_r1, ReasonOf(Promise.Any(Promise.Reject<int>(_r1))));
        Assert.Empty(Assert.IsType<AggregateException>(ReasonOf(Promise.Any(Array.Empty<IPromise<int>>()))).InnerExceptions);

        // Typed inputs need no wrapper exception; their reasons come as a list.
        IReadOnlyList<Reason>? reasons = null;
        Promise.Any(Promise.Reject<int, Reason>(new Reason("a")), Promise.Reject<int, Reason>(new Reason("b")))
            .Then(_ => { }, r => reasons = r);
        Assert.Equal([new Reason("a"), new Reason("b")], reasons);
    }

    [Fact]
    public void Aggregate_waits_for_every_input_then_reports_all_reasons()
    {
        var (pending, resolver) = Pending();
        // One input is already rejected, yet the result waits for the other. The value 1 is then
        // dropped, and the single reason comes through unwrapped.
        var aggregate = Promise.Aggregate(pending, Promise.Reject<int>(_r1));
        Assert.True(IsPending(aggregate));
        resolver.Resolve(1);

        Assert.Same(_r1, ReasonOf(aggregate));
        Assert.Equal([1, 2], ValueOf(Promise.Aggregate(Promise.Resolve(1), Promise.Resolve(2))));

        IReadOnlyList<Reason>? reasons = null;
        Promise.Aggregate(Promise.Resolve<int, Reason>(1), Promise.Reject<int, Reason>(new Reason("a"))).Then(_ => { }, r => reasons = r);
        Assert.Equal([new Reason("a")], reasons);
    }

    [Fact]
    public void Nested_aggregate_failures_are_flattened_level_by_level()
    {
        var nested = new AggregateException(_r1, new AggregateException(_r2));

        var reason = ReasonOf(Promise.Aggregate(Promise.Reject<int>(nested), Promise.Reject<int>(_r1)));

        // The top level holds the nested failure and r1. Flattening takes the bare r1 first, then
        // the r1 inside the nested failure, then r2 one level deeper. Going depth first would give
        // r1, r2, r1 instead.
        Assert.Equal([_r1, _r1, _r2], Assert.IsType<AggregateException>(reason).InnerExceptions);
    }

    [Fact]
    public void AllSettled_gives_every_outcome_in_input_order_and_never_rejects()
    {
        var outcomes = ValueOf(Promise.AllSettled(Promise.Resolve(1), Promise.Reject<int>(_r1)));

        // The outcome text includes the type name and message of the exception; Values and Reasons
        // below each pick out one kind of outcome.
        Assert.Equal(["{status: \"fulfilled\", value: 1}", "{status: \"rejected\", reason: System.InvalidOperationException: r1}"],
            outcomes!.Select(o => o.ToString()));
        Assert.Equal([1], outcomes!.Values());
        Assert.Equal([_r1], outcomes!.Reasons());
        Assert.Equal(["resolved"], Record(Promise.AllSettled(Promise.Reject(_r1), Promise.Resolve())));
    }

    [Fact]
    public void An_input_that_is_cancelled_keeps_the_waiting_combinators_pending_for_ever()
    {
        // A cancelled input calls nobody back, so a combinator that still needs its outcome has
        // nothing to complete it, even though the other input has resolved.
        var cancelled = new PromiseFacade<int>();
        cancelled.Dispose();
        IPromise<int>[] inputs = [Promise.Resolve(1), cancelled];

        Assert.True(IsPending(inputs.AllSettled()));
        Assert.True(IsPending(inputs.Aggregate()));
        Assert.True(IsPending(inputs.All()));
    }

    [Fact]
    public void An_input_sequence_that_cannot_be_read_rejects_with_its_exception()
    {
        // An iterator runs only when enumerated, so Broken() itself does not throw. The failure
        // comes after the first promise was read, inside the combinator, which turns it into the
        // reason instead of letting it escape to the caller.
        static IEnumerable<IPromise<int>> Broken()
        {
            yield return Promise.Resolve(1);
            throw new FormatException("unreadable");
        }

        Assert.IsType<FormatException>(ReasonOf(Broken().All()));
        Assert.IsType<FormatException>(ReasonOf(Broken().Any()));
        Assert.IsType<FormatException>(ReasonOf(Broken().AllSettled()));
    }

    [Fact]
    public void The_collector_completing_early_still_fills_later_entries_of_the_same_collection()
    {
        var pending = new PromiseFacade<IPromiseOutcome<int, Exception>>();
        // With these flags a reason outcome completes the collector at once, while a value outcome
        // does not.
        var collector = new AllSettledPromise<int, Exception>(resolveImmediate: false, rejectImmediate: true);
        var reason = ReasonOutcome<int, Exception>.Create(_r1);
        var value = ValueOutcome<int, Exception>.Create(3);

        var outcomes = ValueOf(collector.Run([pending, Promise.Resolve(reason), Promise.Resolve(value)]))!;
        // The reason at index 1 completed the result while index 0 was still empty, hence the
        // null. Index 2 was filled all the same, and resolving the first input later writes into
        // this same collection, so the result is live and not a snapshot.
        Assert.Equal([null!, reason, value], outcomes);
        pending.Resolve(value);
        Assert.Equal([value, reason, value], outcomes);
    }

    [Fact]
    public void WaitAll_resolves_with_the_unit_value_or_rejects_like_aggregate()
    {
        Assert.Equal(["resolved"], Record(Promise.WaitAll(Promise.Resolve(), Promise.Resolve(1))));
        // As with Aggregate, one failure comes through bare and two are wrapped together.
        Assert.Same(_r1, ReasonOf(Promise.WaitAll(Promise.Reject(_r1), Promise.Resolve())));
        Assert.IsType<AggregateException>(ReasonOf(Promise.WaitAll(Promise.Reject(_r1), Promise.Reject(_r2))));
    }

    [Fact]
    public void CombineWith_joins_different_value_types_in_parameter_order()
    {
        var (late, resolver) = Pending();
        var calls = 0;

        Assert.Equal((1, 2.5), ValueOf(Promise.Resolve(1).CombineWith(Promise.Resolve(2.5))));
        // A value-less promise adds waiting but no value, so the result is the plain 5 and not a
        // pair. The same late input also feeds the next two joins, and one Resolve(3) completes
        // all three.
        var withValueLess = Promise.Resolve(5).CombineWith((IPromise)late);
        var valueLessFirst = ((IPromise)late).CombineWith(Promise.Resolve("x"));
        // The text starts with the call count: "1:1b3" means the combining function ran once, with
        // 1, "b" and 3.
        var three = Promise.All(Promise.Resolve(1), Promise.Resolve("b"), late, (a, b, c) => $"{++calls}:{a}{b}{c}");
        Assert.True(IsPending(withValueLess));
        resolver.Resolve(3);

        Assert.Equal(5, ValueOf(withValueLess));
        Assert.Equal("x", ValueOf(valueLessFirst));
        Assert.Equal("1:1b3", ValueOf(three));
        Assert.Equal("abcd", ValueOf(Promise.All(Promise.Resolve("a"), Promise.Resolve("b"), Promise.Resolve("c"),
            Promise.Resolve("d"), (a, b, c, d) => a + b + c + d)));
        // The second parameter's reason, r2, wins over the third's, since parameter order decides
        // among settled inputs.
        Assert.Same(_r2, ReasonOf(Promise.Resolve(1).CombineWith(Promise.Reject<int>(_r2), Promise.Reject<int>(_r1), (a, b, c) => a)));
    }

    [Fact]
    public void Typed_joins_reject_with_the_first_typed_reason()
    {
        Reason? reason = null;

        // The typed reason arrives directly, with no exception around it, although the first input
        // resolved.
        Promise.All(Promise.Resolve<int, Reason>(1), Promise.Reject<string, Reason>(new Reason("second")), (a, b) => b)
            .Then(_ => { }, r => reason = r);

        Assert.Equal(new Reason("second"), reason);
    }
}
