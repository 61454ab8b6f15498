using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Reactive.Collections;

namespace Pyrelane.Foundation.Reactive.Values;

public static partial class ReactivePropertyExtensions
{
    /// <summary>The current value of each consecutive pair that <paramref name="changeCondition"/> accepts.</summary>
    public static IObservable<T> RegisterChange<T>(this IObservable<T> source, Func<T, T, bool> changeCondition)
    {
        ArgumentNullException.ThrowIfNull(changeCondition);
        return source.Pairwise().Where(p => changeCondition(p.Previous, p.Current)).Select(static p => p.Current);
    }

    /// <summary>Each value greater than the one before it.</summary>
    public static IObservable<T> RegisterIncrease<T>(this IObservable<T> source)
        where T : IComparable<T> => source.RegisterChange(static (previous, current) => current.CompareTo(previous) > 0);

    /// <summary>Each value less than the one before it.</summary>
    public static IObservable<T> RegisterDecrease<T>(this IObservable<T> source)
        where T : IComparable<T> => source.RegisterChange(static (previous, current) => current.CompareTo(previous) < 0);

    public static IObservable<Pair<bool>> IfSwitchedToTrue(this IObservable<bool> observable) =>
        observable.Pairwise().Where(static p => !p.Previous && p.Current);

    public static IObservable<Pair<bool>> IfSwitchedToFalse(this IObservable<bool> observable) =>
        observable.Pairwise().Where(static p => p.Previous && !p.Current);

    /// <summary>One unit per add, remove, move, replacement or clear.</summary>
    public static IObservable<Unit> AnyCollectionChangeAsObservable<T>(this IReadOnlyReactiveCollection<T> reactiveCollection) =>
        Observable.Merge(
            reactiveCollection.ObserveReset(),
            reactiveCollection.ObserveAdd().AsUnit(),
            reactiveCollection.ObserveMove().AsUnit(),
            reactiveCollection.ObserveRemove().AsUnit(),
            reactiveCollection.ObserveReplace().AsUnit());

    /// <summary>
    /// One unit whenever a watched stream of any entry delivers, and once the entries are subscribed anew after each
    /// structural change; at once for an empty collection.
    /// </summary>
    public static IObservable<Unit> GetAllChangesOfProperties<T, T1>(
        this IReadOnlyReactiveCollection<T> collection, Func<T, IObservable<T1>> propertySelector)
    {
        ArgumentNullException.ThrowIfNull(propertySelector);
        var triggers = Observable.Merge(
            collection.ObserveCountChanged(true).AsUnit(),
            collection.ObserveMove().AsUnit(),
            collection.ObserveReplace().AsUnit());
        return triggers.Select(_ => WatchAll(collection, propertySelector)).Switch();
    }

    /// <summary>As the collection form, over the dictionary's values; replacements and count changes resubscribe.</summary>
    public static IObservable<Unit> GetAllChangesOfProperties<TKey, TValue, T1>(
        this IReadOnlyReactiveDictionary<TKey, TValue> dictionary, Func<TValue, IObservable<T1>> propertySelector)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(propertySelector);
        var triggers = Observable.Merge(dictionary.ObserveCountChanged(true).AsUnit(), dictionary.ObserveReplace().AsUnit());
        return triggers.Select(_ => WatchAll(dictionary.Select(static p => p.Value).ToList(), propertySelector)).Switch();
    }

    /// <summary>
    /// For every sequence <paramref name="collection"/> delivers, ends the subscriptions made for the previous one and
    /// subscribes each entry in order.
    /// </summary>
    public static IDisposable SubscribeForEachEntry<T>(
        this IObservable<IEnumerable<T>> collection, Func<T, IDisposable> entrySubscription)
    {
        ArgumentNullException.ThrowIfNull(entrySubscription);
        var result = new CompositeDisposable();
        var current = new SerialDisposable();
        result.Add(current);
        result.Add(collection.Subscribe(entries =>
        {
            var subscriptions = new CompositeDisposable();
            current.Disposable = subscriptions;
            ForEach(entries, entry => subscriptions.Add(entrySubscription(entry)));
        }));
        return result;
    }

    /// <summary>Subscribes every entry at once and all of them anew whenever the count changes.</summary>
    public static IDisposable SubscribeForEachEntry<T>(
        this IReadOnlyReactiveCollection<T> collection, Func<T, IDisposable> entrySubscription) =>
        collection.ObserveCountChanged(true).Select(_ => (IEnumerable<T>)collection).SubscribeForEachEntry(entrySubscription);

    /// <summary>
    /// At most one value per frame: the last one that arrived before the next update, delivered at that update and
    /// never synchronously. A completion delivers a waiting value at once; an error drops it.
    /// </summary>
    public static IObservable<T> OncePerFrame<T>(this IObservable<T> observable, IFrameLoop frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        return new Stream<T>(observer =>
        {
            T latest = default!;
            IDisposable? tick = null;

            void Close()
            {
                tick?.Dispose();
                tick = null;
            }

            var subscription = observable.Subscribe(new Relay<T>(
                value =>
                {
                    latest = value;
                    tick ??= frames.OnUpdate.Subscribe(new Relay<Unit>(
                        _ =>
                        {
                            Close();
                            observer.OnNext(latest);
                        },
                        observer.OnError,
                        static () => { }));
                },
                error =>
                {
                    Close();
                    observer.OnError(error);
                },
                () =>
                {
                    var waiting = tick is not null;
                    Close();
                    if (waiting)
                        observer.OnNext(latest);
                    observer.OnCompleted();
                }));
            return new ActionDisposable(() =>
            {
                subscription.Dispose();
                Close();
            });
        });
    }

    /// <summary>
    /// The first value of a burst at once, then at most one value per <paramref name="duration"/>, always the latest of
    /// the window, at its end; a window that ends with nothing held lets the next value through at once again.
    /// </summary>
    public static IObservable<T> ThrottleSinceLast<T>(this IObservable<T> source, TimeSpan duration, IScheduler scheduler)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(scheduler);
        return new Stream<T>(observer => new Throttler<T>(source, observer, duration, scheduler));
    }

    private static IObservable<Unit> WatchAll<T, T1>(IReadOnlyCollection<T> entries, Func<T, IObservable<T1>> propertySelector)
    {
        if (entries.Count < 1)
            return Observable.Return(Unit.Default);
        var streams = new List<IObservable<T1>>(entries.Count);
        ForEach(entries, entry => streams.Add(propertySelector(entry)));
        return streams.CombineLatest().Select(static _ => Unit.Default);
    }

    /// <summary>One subscription to a stream throttled by <see cref="ThrottleSinceLast"/>.</summary>
    private sealed class Throttler<T> : IDisposable
    {
        private readonly IObserver<T> _observer;
        private readonly TimeSpan _duration;
        private readonly IScheduler _scheduler;
        private IDisposable? _subscription;
        private bool _valueStored;
        private T _storedValue = default!;
        private IDisposable? _timer;

        public Throttler(IObservable<T> source, IObserver<T> observer, TimeSpan duration, IScheduler scheduler)
        {
            _observer = observer;
            _duration = duration;
            _scheduler = scheduler;
            _subscription = source.Subscribe(new Relay<T>(OnNext, observer.OnError, observer.OnCompleted));
        }

        public void Dispose()
        {
            _subscription?.Dispose();
            _subscription = null;
            _timer?.Dispose();
            _timer = null;
            _valueStored = false;
        }

        private void OnNext(T next)
        {
            if (_timer is not null)
            {
                _storedValue = next;
                _valueStored = true;
                return;
            }

            Open();
            _observer.OnNext(next);
        }

        private void TimerFinished()
        {
            _timer?.Dispose();
            _timer = null;
            if (!_valueStored)
                return;
            var value = _storedValue;
            _valueStored = false;
            _storedValue = default!;
            Open();
            _observer.OnNext(value);
        }

        // The window opens before the value goes out, so a value sent back from inside the delivery is held.
        private void Open() => _timer = _scheduler.Schedule(_duration, TimerFinished);
    }
}
