/*
 * Keeps callbacks in two lists and, on settlement, walks the matching one in subscription order.
 */
using Pyrelane.Foundation.Promises.Outcomes;

namespace Pyrelane.Foundation.Promises;

/// <summary>Queues callbacks until the promise object settles.</summary>
internal sealed class PendingPromise<A, E> : PromiseState<A, E>
{
    private readonly List<Action<A>> _onResolves = new(1);
    private readonly List<Action<E>> _onRejects = new(1);

    public override void Subscribe(Action<A> onResolve, Action<E> onReject)
    {
        _onResolves.Add(onResolve);
        _onRejects.Add(onReject);
    }

    /// <summary>
    /// Guarded reports a throwing callback and the walk goes on. Nothing may subscribe to this
    /// object during the walk: adding to the list breaks its enumeration.
    /// </summary>
    public void Resolve(A value)
    {
        foreach (var callback in _onResolves)
            Guarded(callback, value);
    }

    public void Reject(E reason)
    {
        foreach (var callback in _onRejects)
            Guarded(callback, reason);
    }
}
