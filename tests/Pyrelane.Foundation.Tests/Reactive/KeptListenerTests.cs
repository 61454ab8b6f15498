/*
 * Checks KeptListener, which can join and leave streams again and again, against ordinary
 * subscriptions. Play runs one fixed script of joins, leaves and sends, either with a fresh
 * subscription each time or with one kept listener, and the theory demands equal logs for each
 * source that Make offers. The other tests cover stopping in mid-delivery, switching streams,
 * listening again after a completion, and reuse without allocation. The order of subscribing
 * matters, because listeners are called in that order.
 */
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Foundation.Tests.Reactive;

public sealed class KeptListenerTests
{
    public static TheoryData<string> Sources => ["subject", "property", "other stream"];

    // The stream under test and how to send on it; a property starts without listeners at 0.
    private static (IObservable<int> Stream, Action<int> Send) Make(string kind)
    {
        switch (kind)
        {
            case "subject":
                var subject = new Subject<int>();
                return (subject, subject.OnNext);
            case "property":
                var property = new ReactiveProperty<int>(0);
                return (property, v => property.Value = v);
            default:
                var inner = new Subject<int>();
                // The Select passes values on unchanged but puts an Rx operator in front of the
                // subject, so the listener meets a stream that is neither a subject nor a
                // property.
                return (inner.Select(static v => v), inner.OnNext);
        }
    }

    /// <summary>
    /// One wanderer among two steady listeners comes and goes, once from inside a delivery, with fresh subscriptions or
    /// with one kept listener; both must hear the same values in the same order as the others.
    /// </summary>
    private static List<string> Play(string kind, bool kept)
    {
        var (stream, send) = Make(kind);
        var heard = new List<string>();
        var wanderer = Observer.Create<int>(v => heard.Add($"w{v}"));
        var listener = new KeptListener<int>(wanderer);
        IDisposable? fresh = null;
        // Overwrites fresh without disposing it, so the script must call Leave before joining
        // again, or the old subscription would go on hearing.
        void Join()
        {
            if (kept)
                listener.Listen(stream);
            else
                fresh = stream.Subscribe(wanderer);
        }

        void Leave()
        {
            if (kept)
                listener.Stop();
            else
                fresh?.Dispose();
        }

        var rejoinAt = 3;
        using var first = stream.Subscribe(v =>
        {
            heard.Add($"a{v}");
            // This listener is called ahead of the wanderer, so the wanderer has left and rejoined
            // before its own turn in the delivery of 3.
            if (v == rejoinAt)
            {
                Leave();
                Join();
            }
        });
        Join();
        using var second = stream.Subscribe(v => heard.Add($"b{v}"));
        send(1);
        Leave();
        send(2);
        Join();
        send(3);
        send(4);
        Leave();
        send(5);
        return heard;
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_kept_listener_hears_what_fresh_subscriptions_hear_in_the_same_order(string kind)
    {
        var fresh = Play(kind, kept: false);

        Assert.Equal(fresh, Play(kind, kept: true));
        // Joining again puts it behind b; joining again inside the delivery of 3 misses that delivery. A property tells
        // its value to whoever joins, inside the joining.
        string[] expected = kind == "property"
            ? ["a0", "w0", "b0", "a1", "w1", "b1", "a2", "b2", "w2", "a3", "w3", "b3", "a4", "b4", "w4", "a5", "b5"]
            : ["a1", "w1", "b1", "a2", "b2", "a3", "b3", "a4", "b4", "w4", "a5", "b5"];
        // Pins the log itself, since two equally wrong runs would pass the comparison above.
        Assert.Equal(expected, fresh);
    }

    [Fact]
    public void A_stopped_listener_is_never_told_again_even_later_in_the_delivery_that_stopped_it()
    {
        var subject = new Subject<int>();
        var heard = new List<int>();
        var listener = new KeptListener<int>(Observer.Create<int>(heard.Add));
        using var first = subject.Subscribe(v =>
        {
            // This listener is called first, so Stop takes effect before the kept listener's turn
            // with 2, and only 1 is heard.
            if (v == 2)
                listener.Stop();
        });
        listener.Listen(subject);

        subject.OnNext(1);
        subject.OnNext(2);
        subject.OnNext(3);

        Assert.Equal([1], heard);
        Assert.False(listener.IsListening);
        Assert.True(subject.HasObservers);
    }

    [Fact]
    public void Listening_to_another_stream_leaves_the_first_and_an_ended_stream_completes_the_listener()
    {
        var (one, other) = (new Subject<int>(), new Subject<int>());
        var heard = new List<string>();
        var listener = new KeptListener<int>(new Heard(heard));

        listener.Listen(one);
        listener.Listen(other);
        one.OnNext(1);
        other.OnNext(2);
        Assert.False(one.HasObservers);

        other.OnCompleted();
        Assert.False(listener.IsListening);
        // Joining a stream that has already ended completes the listener again at once, which
        // accounts for the second "done"; it can still join a live stream afterwards.
        listener.Listen(other);
        listener.Listen(one);
        one.OnNext(3);

        Assert.Equal(["2", "done", "done", "3"], heard);
    }

    [Fact]
    public void Coming_and_going_on_our_streams_makes_no_garbage()
    {
        var subject = new Subject<int>();
        var property = new ReactiveProperty<int>(0);
        // One steady listener on each source means that stopping the kept ones does not empty it.
        using var steady = subject.Subscribe(static _ => { });
        using var steadyValue = property.Subscribe(static _ => { });
        var count = 0;
        var observer = Observer.Create<int>(_ => count++);
        var (onSubject, onProperty) = (new KeptListener<int>(observer), new KeptListener<int>(observer));
        // A round is heard three times: the property's current value on joining, then i from the
        // subject and i from the property. The closing -i comes after both stops and goes unheard.
        void Round(int i)
        {
            onSubject.Listen(subject);
            onProperty.Listen(property);
            subject.OnNext(i);
            property.Value = i;
            onSubject.Stop();
            onProperty.Stop();
            property.Value = -i;
        }

        // Runs once before measuring, so that allocations made only on first use stay out of the
        // byte count.
        Round(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 2; i < 1000; i++)
            Round(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Round 1 plus rounds 2 to 999 make 999 rounds of three, so 2997 values.
        Assert.Equal(3 * 999, count);
    }

    // Unlike the library's observers it goes on hearing after a completion, as a kept one must.
    private sealed class Heard(List<string> heard) : IObserver<int>
    {
        public void OnNext(int value) => heard.Add($"{value}");

        public void OnError(Exception error) => heard.Add(error.Message);

        public void OnCompleted() => heard.Add("done");
    }
}
