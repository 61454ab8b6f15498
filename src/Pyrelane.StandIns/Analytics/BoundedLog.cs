namespace Pyrelane.StandIns.Analytics;

/// <summary>A bounded log of what a stand-in received, oldest first, safe to read from a test.</summary>
public sealed class BoundedLog<T>(int capacity = 1000)
{
    private readonly Queue<T> _items = new();
    private readonly object _lock = new();

    public void Add(T item)
    {
        lock (_lock)
        {
            _items.Enqueue(item);
            while (_items.Count > capacity)
                _items.Dequeue();
        }
    }

    public IReadOnlyList<T> Items
    {
        get
        {
            lock (_lock)
                return [.. _items];
        }
    }

    public void Clear()
    {
        lock (_lock)
            _items.Clear();
    }
}
