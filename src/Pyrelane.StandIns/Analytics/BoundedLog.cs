namespace Pyrelane.StandIns.Analytics;

/// <summary>
/// A bounded log of what a stand-in received, oldest first, safe to read from a test. It keeps at most
/// <paramref name="capacity"/> items and, where <paramref name="weigh"/> is given, at most <paramref name="budget"/> of
/// their weight together, dropping the oldest first; the newest item is always kept, however heavy.
/// </summary>
public sealed class BoundedLog<T>(int capacity = 1000, Func<T, long>? weigh = null, long budget = long.MaxValue)
{
    private readonly Queue<(T Item, long Weight)> _items = new();
    private readonly object _lock = new();
    private long _weight;

    public void Add(T item)
    {
        var weight = weigh?.Invoke(item) ?? 0;
        lock (_lock)
        {
            _items.Enqueue((item, weight));
            _weight += weight;
            while (_items.Count > capacity || (_weight > budget && _items.Count > 1))
                _weight -= _items.Dequeue().Weight;
        }
    }

    public IReadOnlyList<T> Items
    {
        get
        {
            lock (_lock)
                return [.. _items.Select(static entry => entry.Item)];
        }
    }

    /// <summary>The weight of the items kept, 0 where the log weighs nothing.</summary>
    public long Weight
    {
        get
        {
            lock (_lock)
                return _weight;
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            _items.Clear();
            _weight = 0;
        }
    }
}
