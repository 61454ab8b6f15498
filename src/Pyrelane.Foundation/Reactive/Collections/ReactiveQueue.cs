namespace Pyrelane.Foundation.Reactive.Collections;

/// <summary>A reactive first-in-first-out queue.</summary>
public interface IReactiveQueue<T> : IReadOnlyReactiveQueue<T>
{
    void Enqueue(T entry);

    T Dequeue();
}

/// <summary>A first-in-first-out queue that announces entries and removals; enumerates from the front.</summary>
public sealed class ReactiveQueue<T> : ReactiveContainer<T>, IReactiveQueue<T>
{
    private readonly Queue<T> _entries = new();

    public override int Count => _entries.Count;

    public void Enqueue(T entry)
    {
        _entries.Enqueue(entry);
        Added(entry);
    }

    public T Dequeue() => Removed(_entries.Dequeue());

    public override T Peek() => _entries.Peek();

    public override IEnumerator<T> GetEnumerator() => _entries.GetEnumerator();
}
