/*
 * Supplies the announcing half of a container whose storage belongs to the derived class. The
 * derived class changes its storage, then calls Added or Removed, and these feed two subjects. The
 * count and contains streams keep no state of their own: they listen to both subjects and look at
 * the container again on each signal.
 */
using System.Collections;

namespace Pyrelane.Foundation.Reactive.Collections;

/// <summary>
/// What the reactive stack and queue share. Each change is made before it is announced, so subscribers read the
/// new count; removing from an empty container raises the invalid-operation error and announces nothing.
/// </summary>
public abstract class ReactiveContainer<T> : IReadOnlyReactiveContainer<T>
{
    private readonly Subject<T> _added = new();
    private readonly Subject<T> _removed = new();

    public IObservable<T> ObserveAdd => _added;

    public IObservable<T> ObserveRemove => _removed;

    public abstract int Count { get; }

    public abstract T Peek();

    public IObservable<int> ObserveCountChanged(bool notifyCurrentCount)
    {
        // Each subscription hooks both subjects and ignores the entry they carry, reading Count
        // afresh instead. Disposing it has to release both hooks.
        var changes = new Stream<int>(observer =>
        {
            var onAdd = _added.Subscribe(new Relay<T>(_ => observer.OnNext(Count), observer.OnError, observer.OnCompleted));
            var onRemove = _removed.Subscribe(new Relay<T>(_ => observer.OnNext(Count), observer.OnError, observer.OnCompleted));
            return new ActionDisposable(() =>
            {
                onAdd.Dispose();
                onRemove.Dispose();
            });
        });
        if (!notifyCurrentCount)
            return changes;
        var countAtCall = Count;
        return CountStream.StartingWith(changes, () => countAtCall);
    }

    public IObservable<bool> ObserveContains(Func<T, bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        // Asking for the current count makes each subscriber hear an answer at once. Each change
        // rescans the entries, and equal answers repeat: with 1 and 3 held and a test for even,
        // adding 4 and then 6 gives false, true, true.
        return new Stream<bool>(observer => ObserveCountChanged(true).Subscribe(new Relay<int>(
            _ => observer.OnNext(this.Any(predicate)), observer.OnError, observer.OnCompleted)));
    }

    public abstract IEnumerator<T> GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected void Added(T entry) => _added.OnNext(entry);

    /// <summary>
    /// Hands the entry back so that a derived class can take, announce and return it in one
    /// expression.
    /// </summary>
    protected T Removed(T entry)
    {
        _removed.OnNext(entry);
        return entry;
    }
}
