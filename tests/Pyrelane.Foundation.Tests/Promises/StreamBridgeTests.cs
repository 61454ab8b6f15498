/*
 * Checks the bridges between promises and Rx streams in both directions: ToObservable, SelectMany
 * and ContinueWith make streams out of promises, while FirstToPromise and AllToPromise make
 * promises out of streams. Watch writes stream outcomes as text; promise outcomes are read through
 * Record or a Then callback. Delivery is synchronous, so results can be asserted right after the
 * call that sends, and the timer test moves Clock by hand. The last test covers a follower promise
 * that is cancelled apart from its source.
 */
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Foundation.Tests.Promises;

public sealed class StreamBridgeTests : PromiseTest
{
    /// <summary>
    /// Logs values as their text, an error as "error" plus its message, and completion as "done".
    /// Whatever the stream sends inside Subscribe is already in the returned list, and later events
    /// are appended to that same list.
    /// </summary>
    private static List<string> Watch<T>(IObservable<T> stream, out IDisposable subscription)
    {
        var seen = new List<string>();
        subscription = stream.Subscribe(v => seen.Add($"{v}"), e => seen.Add($"error {e.Message}"), () => seen.Add("done"));
        return seen;
    }

    [Fact]
    public void A_settled_promise_delivers_to_every_subscriber_however_late()
    {
        var stream = Promise.Resolve(3).ToObservable();

        // Watching the same stream twice shows that the result is given to each subscriber anew
        // rather than used up by the first.
        Assert.Equal(["3", "done"], Watch(stream, out _));
        Assert.Equal(["3", "done"], Watch(stream, out _));
        Assert.Equal(["error x"], Watch(Promise.Reject(new InvalidOperationException("x")).ToObservable(), out _));
        Assert.Equal([$"{Unit.Default}", "done"], Watch(Promise.Resolve().ToObservable(), out _));
    }

    [Fact]
    public void Disposing_a_subscription_cancels_only_that_subscriber()
    {
        var promise = new PromiseFacade<int>();
        var stream = ((IPromise<int>)promise).ToObservable();
        var gone = Watch(stream, out var subscription);
        var stays = Watch(stream, out _);

        subscription.Dispose();
        promise.Resolve(1);

        Assert.Empty(gone);
        Assert.Equal(["1", "done"], stays);
    }

    [Fact]
    public void A_cancelled_promise_delivers_nothing_not_even_a_completion()
    {
        var promise = new PromiseFacade<int>();
        var seen = Watch(((IPromise<int>)promise).ToObservable(), out _);

        promise.Dispose();

        Assert.Empty(seen);
    }

    [Fact]
    public void A_subscriber_that_throws_on_the_value_is_reported_and_gets_no_completion()
    {
        var completed = false;

        // The handler's failure does not leave Subscribe; it goes to the runtime's reports, and
        // the completion that would follow the value is withheld.
        Promise.Resolve(1).ToObservable().Subscribe(_ => throw new FormatException("handler"), () => completed = true);

        Assert.False(completed);
        Assert.Equal("handler", Assert.Single(Reports).Exception.Message);
    }

    [Fact]
    public void The_first_value_of_a_stream_resolves_the_promise()
    {
        int? value = null;

        new[] { 1, 2, 3 }.ToObservable().FirstToPromise().Then(v => value = v);

        Assert.Equal(1, value);
    }

    [Fact]
    public void A_stream_that_ends_empty_cancels_the_promise_unless_told_what_to_reject_with()
    {
        var silent = Observable.Empty<int>().FirstToPromise();
        var told = Observable.Empty<int>().FirstToPromise(new InvalidOperationException("empty"));

        // Not pending, yet silent to a late subscriber: together these mean cancelled, as a
        // settled promise would have answered Record.
        Assert.False(IsPending(silent));
        Assert.Empty(Record(silent));
        Assert.Equal(["rejected empty"], Record(told));
        Assert.Empty(Reports);
    }

    [Fact]
    public void A_stream_error_becomes_the_transformed_reason()
    {
        Reason? reason = null;

        Observable.Throw<int>(new FormatException("broken")).FirstToPromise(e => new Reason(e.Message)).Then(_ => { }, r => reason = r);

        Assert.Equal(new Reason("broken"), reason);
    }

    [Fact]
    public void The_empty_stream_reason_is_made_once_at_once_even_when_the_stream_has_values()
    {
        var made = 0;
        var stream = new Subject<int>();

        // The factory runs although 5 arrives before the stream ends: if it waited for an empty
        // completion, made would still be 0.
        var promise = Promise.FirstToPromise(stream, () => new Reason($"{++made}"), e => new Reason(e.Message));
        stream.OnNext(5);
        stream.OnCompleted();

        Assert.Equal(1, made);
        Assert.Equal(["resolved"], Record(promise));
    }

    [Fact]
    public void AllToPromise_collects_every_value_once_the_stream_completes()
    {
        var stream = new Subject<int>();
        int[]? values = null;
        Promise.AllToPromise(stream).Then(v => values = v);

        stream.OnNext(1);
        stream.OnNext(2);
        Assert.Null(values);
        stream.OnCompleted();

        Assert.Equal([1, 2], values!);
    }

    [Fact]
    public void A_cancelled_timer_promise_ignores_its_tick()
    {
        var timer = Promise.Timer(TimeSpan.FromSeconds(2));
        var seen = Record(timer);
        // A control with the same due time: its tick proves that the clock moved far enough to
        // fire the cancelled timer too.
        var kept = Record(Promise.Timer(TimeSpan.FromSeconds(2)));

        ((IDisposable)timer).Dispose();
        Clock.AdvanceBy(TimeSpan.FromSeconds(2));

        Assert.Empty(seen);
        Assert.Equal(["resolved"], kept);
    }

    [Fact]
    public void SelectMany_delivers_each_promise_result_as_it_arrives()
    {
        // The promises are settled in reverse below, so the log shows arrival order, not source
        // order, and "done" waits until both have answered.
        var promises = new Dictionary<int, PromiseFacade<string>> { [1] = new(), [2] = new() };
        var seen = Watch(new[] { 1, 2 }.ToObservable().SelectMany(v => (IPromise<string>)promises[v]), out _);

        promises[2].Resolve("two");
        promises[1].Resolve("one");

        Assert.Equal(["two", "one", "done"], seen);
    }

    [Fact]
    public void SelectMany_with_an_error_handler_goes_on_after_a_rejection()
    {
        var seen = Watch(new[] { 1, 2 }.ToObservable().SelectMany(
            v => v == 1 ? Promise.Reject<string, Reason>(new Reason("bad")) : Promise.Resolve<string, Reason>("good"),
            r => $"handled {r.Text}"), out _);

        // The handler's return value takes the place of the failed result and the stream goes on.
        // Without a handler, as in the next check, the rejection ends the stream as an error.
        Assert.Equal(["handled bad", "good", "done"], seen);
        Assert.Equal(["error x"], Watch(Observable.Return(1).SelectMany(
            _ => Promise.Reject<int>(new InvalidOperationException("x"))), out _));
    }

    [Fact]
    public void ContinueWith_follows_the_promise_of_the_last_value_only()
    {
        var calls = new List<int>();

        var seen = Watch(new[] { 1, 2 }.ToObservable().ContinueWith(v => { calls.Add(v); return Promise.Resolve(v * 10); }), out _);
        var empty = Watch(Observable.Empty<int>().ContinueWith(v => { calls.Add(v); return Promise.Resolve(v); }), out _);

        // Both streams share this list: the single 2 shows that the function is skipped for 1 and
        // not run for an empty stream.
        Assert.Equal([2], calls);
        Assert.Equal(["20", "done"], seen);
        Assert.Equal(["done"], empty);
    }

    [Fact]
    public void A_disposable_follower_can_be_cancelled_without_touching_its_source()
    {
        var source = new PromiseFacade<int>();
        var follower = ((IPromise<int>)source).CreateDisposablePromise();
        var followerSeen = Record(follower);
        var sourceSeen = Record(source);

        // Detaches the follower's own callbacks only; the source stays pending and can still
        // resolve for its other subscribers.
        follower.Dispose();
        source.Resolve(1);

        Assert.Empty(followerSeen);
        Assert.Equal(["resolved"], sourceSeen);
    }
}
