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

    // A list with this many places or fewer keeps the holes left by items let go of; a longer one is packed once
    // holes outnumber its items.
    private const int PackedFrom = 16;

    // Made with the first item. Behaviour runs open and end short lists all the time, so an item let go of leaves a
    // hole rather than a node to collect, and a cleared list keeps its (empty) array for the next items; only a long
    // one pays for an index.
    private List<IDisposable?>? _items;
    private Dictionary<IDisposable, int>? _places;
    private int _count;

    public bool IsDisposed { get; private set; }

    public int Count => _count;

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
        var items = _items ??= [];
        items.Add(item);
        _count++;
        if (_places is not null)
            _places.TryAdd(item, items.Count - 1);
        else if (_count > IndexedFrom)
            Index(items);
    }

    /// <summary>Lets go of <paramref name="item"/> without disposing it; false when it is not held.</summary>
    public bool Release(IDisposable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var items = _items;
        if (items is null)
            return false;
        // Not indexed, or added twice, of which only the first place is indexed: the first one held goes.
        if (_places is null || !_places.Remove(item, out var at))
            at = FirstPlaceOf(items, item);
        if (at < 0)
            return false;
        items[at] = null;
        _count--;
        if (at == items.Count - 1)
        {
            while (items.Count > 0 && items[^1] is null)
                items.RemoveAt(items.Count - 1);
        }
        else if (items.Count > PackedFrom && _count * 2 < items.Count)
        {
            items.RemoveAll(static held => held is null);
            if (_places is not null)
                Index(items);
        }
        return true;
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
        item is not null && _items is { } items && (_places?.ContainsKey(item) == true || FirstPlaceOf(items, item) >= 0);

    public void CopyTo(IDisposable[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        foreach (var item in this)
            array[arrayIndex++] = item;
    }

    public IEnumerator<IDisposable> GetEnumerator()
    {
        if (_items is not { } items)
            yield break;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is { } item)
                yield return item;
        }
    }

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

    private void Index(List<IDisposable?> items)
    {
        _places ??= new(ReferenceEqualityComparer.Instance);
        _places.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is { } held)
                _places.TryAdd(held, i);
        }
    }

    private static int FirstPlaceOf(List<IDisposable?> items, IDisposable item)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (ReferenceEquals(items[i], item))
                return i;
        }
        return -1;
    }

    private void DisposeItems()
    {
        // Swap the items out first: an item may add to or release from this list while it is being disposed.
        var items = _items;
        if (items is null)
            return;
        (_items, _places, _count) = (null, null, 0);
        List<Exception>? failures = null;
        foreach (var item in items)
        {
            if (item is null)
                continue;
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

        // The emptied array serves the next items, unless new ones came in meanwhile or the list is done for good.
        items.Clear();
        if (_items is null && !IsDisposed)
            _items = items;
        if (failures is [var single])
            ExceptionDispatchInfo.Capture(single).Throw();
        if (failures is not null)
            throw new AggregateException(failures);
    }
}
