using System.Reactive;

namespace Pyrelane.Foundation.Reactive.Collections;

/// <summary>A dictionary that announces each change and enumerates its keys in the order they were added.</summary>
public interface IReadOnlyReactiveDictionary<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    IObservable<DictionaryAddEvent<TKey, TValue>> ObserveAdd();

    IObservable<DictionaryRemoveEvent<TKey, TValue>> ObserveRemove();

    IObservable<DictionaryReplaceEvent<TKey, TValue>> ObserveReplace();

    /// <summary>One unit each time a non-empty dictionary is cleared.</summary>
    IObservable<Unit> ObserveReset();

    /// <summary>The count after each add, remove or clear; first the count at subscription when asked.</summary>
    IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false);
}
