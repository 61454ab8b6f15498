namespace Pyrelane.Foundation.Reactive.Collections;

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
