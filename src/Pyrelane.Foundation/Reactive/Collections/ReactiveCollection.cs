/*
 * Wraps a plain list and gives each kind of change its own subject, so callers edit through the
 * list methods and watch through the Observe methods. Add goes through Insert and Remove through
 * RemoveAt, which keeps a single place that announces an arrival and a single one that announces a
 * departure. The indexer setter and Move leave the length as it was, so they send their own event
 * and no count.
 */
using System.Collections;
using System.Reactive;

namespace Pyrelane.Foundation.Reactive.Collections;

/// <summary>
/// An observable list. Each change is made first and announced after, so a subscriber reads the new state; the
/// count change follows the add or remove event. Disposing completes every stream.
/// </summary>
public sealed class ReactiveCollection<T> : IReadOnlyReactiveCollection<T>, IList<T>, IDisposable
{
    private readonly List<T> _items;
    private readonly Subject<CollectionAddEvent<T>> _add = new();
    private readonly Subject<CollectionRemoveEvent<T>> _remove = new();
    private readonly Subject<CollectionMoveEvent<T>> _move = new();
    private readonly Subject<CollectionReplaceEvent<T>> _replace = new();
    private readonly Subject<Unit> _reset = new();
    private readonly Subject<int> _count = new();

    public ReactiveCollection() => _items = [];

    /// <summary>
    /// The spread copies the items into a new list, so later edits to the source sequence do not
    /// show here. Nothing is announced for them, so a subscriber who needs the starting items has
    /// to enumerate.
    /// </summary>
    public ReactiveCollection(IEnumerable<T> items) => _items = [.. items];

    public int Count => _items.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => _items[index];
        set
        {
            // Read before the overwrite because the event carries both values. A bad index throws
            // here, with nothing changed or announced. Writing an equal value is still announced.
            var old = _items[index];
            _items[index] = value;
            _replace.OnNext(new CollectionReplaceEvent<T>(index, old, value));
        }
    }

    /// <summary>
    /// An index equal to the count means the end: adding to a list of two announces index 2, then
    /// count 3.
    /// </summary>
    public void Add(T item) => Insert(_items.Count, item);

    public void Insert(int index, T item)
    {
        _items.Insert(index, item);
        _add.OnNext(new CollectionAddEvent<T>(index, item));
        _count.OnNext(_items.Count);
    }

    public bool Remove(T item)
    {
        // Finds the first equal item only, so later duplicates stay. Without a match the index is
        // -1 and no event goes out.
        var index = _items.IndexOf(item);
        if (index < 0)
            return false;
        RemoveAt(index);
        return true;
    }

    public void RemoveAt(int index)
    {
        // Keeps the item for the event, since it can't be read once removed.
        var item = _items[index];
        _items.RemoveAt(index);
        _remove.OnNext(new CollectionRemoveEvent<T>(index, item));
        _count.OnNext(_items.Count);
    }

    public void Move(int oldIndex, int newIndex)
    {
        var item = _items[oldIndex];
        // Checked before the removal, because a failing insert afterwards would lose the item. The
        // new index is the item's final position: in a, b, c, d, moving 0 to 2 gives b, c, a, d.
        ArgumentOutOfRangeException.ThrowIfNegative(newIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(newIndex, _items.Count);
        _items.RemoveAt(oldIndex);
        _items.Insert(newIndex, item);
        _move.OnNext(new CollectionMoveEvent<T>(oldIndex, newIndex, item));
    }

    public void Clear()
    {
        // Clearing an empty list stays silent, so a reset always means that items went away.
        if (_items.Count == 0)
            return;
        _items.Clear();
        _reset.OnNext(Unit.Default);
        _count.OnNext(0);
    }

    public bool Contains(T item) => _items.Contains(item);

    public int IndexOf(T item) => _items.IndexOf(item);

    public void CopyTo(T[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    /// <summary>Walks the items without boxing, for loops over the collection itself.</summary>
    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();

    public IObservable<CollectionAddEvent<T>> ObserveAdd() => _add;

    public IObservable<CollectionRemoveEvent<T>> ObserveRemove() => _remove;

    public IObservable<CollectionMoveEvent<T>> ObserveMove() => _move;

    public IObservable<CollectionReplaceEvent<T>> ObserveReplace() => _replace;

    public IObservable<Unit> ObserveReset() => _reset;

    /// <summary>
    /// With the flag set, the first count is read when someone subscribes, not when this method is
    /// called.
    /// </summary>
    public IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false) =>
        notifyCurrentCount ? CountStream.StartingWith(_count, () => _items.Count) : _count;

    public void Dispose()
    {
        _add.Dispose();
        _remove.Dispose();
        _move.Dispose();
        _replace.Dispose();
        _reset.Dispose();
        _count.Dispose();
    }
}
