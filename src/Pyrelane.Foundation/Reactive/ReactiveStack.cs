using System.Collections;

namespace Pyrelane.Foundation.Reactive;

/// <summary>A container that announces every entry added and removed; read side of a stack or queue.</summary>
public interface IReadOnlyReactiveContainer<T> : IEnumerable<T>
{
    IObservable<T> ObserveAdd { get; }

    IObservable<T> ObserveRemove { get; }

    int Count { get; }

    /// <summary>The entry the next removal would return, left in place.</summary>
    T Peek();

    /// <summary>The count after every add and remove; first the count as it is at this call, when asked.</summary>
    IObservable<int> ObserveCountChanged(bool notifyCurrentCount);

    /// <summary>Whether any entry satisfies <paramref name="predicate"/>, first at once, then after every change.</summary>
    IObservable<bool> ObserveContains(Func<T, bool> predicate);
}

/// <summary>The read side of a reactive last-in-first-out stack.</summary>
public interface IReadOnlyReactiveStack<T> : IReadOnlyReactiveContainer<T>;

/// <summary>A reactive last-in-first-out stack.</summary>
public interface IReactiveStack<T> : IReadOnlyReactiveStack<T>
{
    void Push(T entry);

    T Pop();
}

/// <summary>The read side of a reactive first-in-first-out queue.</summary>
public interface IReadOnlyReactiveQueue<T> : IReadOnlyReactiveContainer<T>;

/// <summary>A reactive first-in-first-out queue.</summary>
public interface IReactiveQueue<T> : IReadOnlyReactiveQueue<T>
{
    void Enqueue(T entry);

    T Dequeue();
}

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
        return new Stream<bool>(observer => ObserveCountChanged(true).Subscribe(new Relay<int>(
            _ => observer.OnNext(this.Any(predicate)), observer.OnError, observer.OnCompleted)));
    }

    public abstract IEnumerator<T> GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected void Added(T entry) => _added.OnNext(entry);

    protected T Removed(T entry)
    {
        _removed.OnNext(entry);
        return entry;
    }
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
