/*
 * Paces an enumerable by a stream of ticks, with the enumerator always one element ahead of what
 * was emitted. That way the last element and the completion share a tick: three elements need
 * three ticks, not four. If the tick stream ends or fails first, the result does too, leaving the
 * rest unread.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Pyrelane.Services.Analytics.Transport;

/// <summary>Yields a sequence one element per tick of another stream.</summary>
public static class SyncedEnumerationExtensions
{
    public static IObservable<T> SyncEnumerationWith<T>(this IEnumerable<T> source, IObservable<Unit> sync) =>
        Observable.Create<T>(observer =>
        {
            var owner = new CompositeDisposable();
            IEnumerator<T> enumerator;
            bool hasCurrent;
            try
            {
                enumerator = source.GetEnumerator();
                // Ties the enumerator to the subscription, so unsubscribing midway disposes it
                // too.
                owner.Add(enumerator);
                hasCurrent = enumerator.MoveNext();
            }
            catch (Exception e)
            {
                observer.OnError(e);
                return owner;
            }
            // An empty source completes at once, without waiting for a tick.
            if (!hasCurrent)
            {
                observer.OnCompleted();
                return owner;
            }
            owner.Add(sync.Subscribe(_ =>
            {
                // Ticks after the end or a failure must not read the enumerator again.
                if (!hasCurrent)
                    return;
                observer.OnNext(enumerator.Current);
                try
                {
                    hasCurrent = enumerator.MoveNext();
                }
                catch (Exception e)
                {
                    hasCurrent = false;
                    observer.OnError(e);
                    return;
                }
                if (!hasCurrent)
                    observer.OnCompleted();
            }, observer.OnError, observer.OnCompleted));
            return owner;
        });
}
