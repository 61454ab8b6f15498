namespace Pyrelane.StandIns;

/// <summary>What a stand-in received, newest last, keeping only the latest entries so a long run cannot grow it.</summary>
public sealed class BoundedRecord<T>(int capacity = 256)
{
    private readonly Queue<T> _entries = new();
    private readonly Lock _lock = new();

    public void Add(T entry)
    {
        lock (_lock)
        {
            _entries.Enqueue(entry);
            while (_entries.Count > capacity)
                _entries.Dequeue();
        }
    }

    public IReadOnlyList<T> Snapshot()
    {
        lock (_lock)
            return _entries.ToArray();
    }
}
