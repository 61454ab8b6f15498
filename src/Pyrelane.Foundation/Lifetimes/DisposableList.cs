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
    // A list this short is searched for the item let go of; a longer one keeps an index of where its items stand.
    private const int IndexedFrom = 8;

    // Made with the first item. Behaviour runs open and end short lists all the time, so a cleared list keeps its
    // (empty) chain for the next items, and only a long one pays for an index.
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
        var items = _items ??= new();
        var node = items.AddLast(item);
        if (_nodes is not null)
            _nodes.TryAdd(item, node);
        else if (items.Count > IndexedFrom)
        {
            _nodes = new(ReferenceEqualityComparer.Instance);
            for (var held = items.First; held is not null; held = held.Next)
                _nodes.TryAdd(held.Value, held);
        }
    }

    /// <summary>Lets go of <paramref name="item"/> without disposing it; false when it is not held.</summary>
    public bool Release(IDisposable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_items is null)
            return false;
        if (_nodes is not null && _nodes.Remove(item, out var node))
        {
            _items.Remove(node);
            return true;
        }
        // Not indexed, or added twice, of which only the first node is indexed: the first one held goes.
        for (var other = _items.First; other is not null; other = other.Next)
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
        item is not null && _items is not null && (_nodes?.ContainsKey(item) == true || _items.Contains(item));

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

        // The emptied chain serves the next items, unless new ones came in meanwhile or the list is done for good.
        items.Clear();
        if (_items is null && !IsDisposed)
            _items = items;
        if (failures is [var single])
            ExceptionDispatchInfo.Capture(single).Throw();
        if (failures is not null)
            throw new AggregateException(failures);
    }
}
