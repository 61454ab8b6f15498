using System.Collections;
using System.Runtime.ExceptionServices;

namespace Pyrelane.Foundation.Lifetimes;

/// <summary>
/// An ordered collection of disposables that disposes them all, in the order they were added, when it is disposed.
/// One item that throws does not keep the others alive: disposal goes on, and the failure is handed to
/// <paramref name="onError"/> or, without one, thrown once every item has been disposed. Items that end on their own
/// are let go of through <see cref="Release"/>, so a long-lived list does not grow with finished work.
/// </summary>
public sealed class DisposableList(Action<Exception>? onError = null) : ICollection<IDisposable>, IDisposable
{
    // Made with the first item and dropped when the items are disposed: behaviour runs open and end lists all the
    // time, most of them disposed for good, so an empty list holds no collections.
    private LinkedList<IDisposable>? _items;
    private Dictionary<IDisposable, LinkedListNode<IDisposable>>? _nodes;

    public bool IsDisposed { get; private set; }

    public int Count => _items?.Count ?? 0;

    public bool IsReadOnly => false;

    /// <summary>Holds <paramref name="item"/>, or disposes it at once when the list is already disposed.</summary>
    public void Add(IDisposable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (IsDisposed)
        {
            item.Dispose();
            return;
        }
        var node = (_items ??= new()).AddLast(item);
        (_nodes ??= new(ReferenceEqualityComparer.Instance)).TryAdd(item, node);
    }

    /// <summary>Lets go of <paramref name="item"/> without disposing it; false when it is not held.</summary>
    public bool Release(IDisposable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_items is null || _nodes is null)
            return false;
        if (_nodes.Remove(item, out var node))
        {
            _items.Remove(node);
            return true;
        }
        // The same item added twice keeps only its first node indexed.
        for (var other = _items.Last; other is not null; other = other.Previous)
        {
            if (ReferenceEquals(other.Value, item))
            {
                _items.Remove(other);
                return true;
            }
        }
        return false;
    }

    /// <summary>Lets go of <paramref name="item"/> and disposes it.</summary>
    public bool Remove(IDisposable item)
    {
        if (!Release(item))
            return false;
        item.Dispose();
        return true;
    }

    public bool Contains(IDisposable item) =>
        item is not null && _items is not null && (_nodes!.ContainsKey(item) || _items.Contains(item));

    public void CopyTo(IDisposable[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        _items?.CopyTo(array, arrayIndex);
    }

    public IEnumerator<IDisposable> GetEnumerator() =>
        _items is null ? Enumerable.Empty<IDisposable>().GetEnumerator() : _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Disposes and forgets every item; the list stays open for new ones.</summary>
    public void Clear() => DisposeItems();

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        DisposeItems();
    }

    private void DisposeItems()
    {
        // Swap the items out first: an item may add to or release from this list while it is being disposed.
        var items = _items;
        if (items is null)
            return;
        (_items, _nodes) = (null, null);
        List<Exception>? failures = null;
        foreach (var item in items)
        {
            try
            {
                item.Dispose();
            }
            catch (Exception e) when (onError is not null)
            {
                onError(e);
            }
            catch (Exception e)
            {
                (failures ??= []).Add(e);
            }
        }
        if (failures is [var single])
            ExceptionDispatchInfo.Capture(single).Throw();
        if (failures is not null)
            throw new AggregateException(failures);
    }
}
