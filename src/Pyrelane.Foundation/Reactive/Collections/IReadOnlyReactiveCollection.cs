using System.Reactive;

namespace Pyrelane.Foundation.Reactive.Collections;

/// <summary>A list that announces each change; the count stream can start with the count at subscription.</summary>
public interface IReadOnlyReactiveCollection<T> : IReadOnlyList<T>
{
    IObservable<CollectionAddEvent<T>> ObserveAdd();

    IObservable<CollectionRemoveEvent<T>> ObserveRemove();

    IObservable<CollectionMoveEvent<T>> ObserveMove();

    IObservable<CollectionReplaceEvent<T>> ObserveReplace();

    /// <summary>One unit each time a non-empty collection is cleared.</summary>
    IObservable<Unit> ObserveReset();

    /// <summary>The count after each add, remove or clear; first the count at subscription when asked.</summary>
    IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false);
}
