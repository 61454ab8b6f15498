namespace Pyrelane.Foundation.Reactive.Collections;

/// <summary>A reactive last-in-first-out stack.</summary>
public interface IReactiveStack<T> : IReadOnlyReactiveStack<T>
{
    void Push(T entry);

    T Pop();
}

/// <summary>A last-in-first-out stack that announces pushes and pops; enumerates from the top.</summary>
public sealed class ReactiveStack<T> : ReactiveContainer<T>, IReactiveStack<T>
{
    private readonly Stack<T> _entries = new();

    public override int Count => _entries.Count;

    public void Push(T entry)
    {
        _entries.Push(entry);
        Added(entry);
    }

    public T Pop() => Removed(_entries.Pop());

    public override T Peek() => _entries.Peek();

    public override IEnumerator<T> GetEnumerator() => _entries.GetEnumerator();
}
