using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reactive;

namespace Pyrelane.Foundation.Reactive.Collections;

/// <summary>
/// An observable dictionary in insertion order: a new key goes to the end, writing an existing key keeps its place
/// and is announced as a replacement, and a removed key added again goes to the end. Disposing completes every stream.
/// </summary>
public sealed class ReactiveDictionary<TKey, TValue> : IReadOnlyReactiveDictionary<TKey, TValue>, IDisposable
    where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TValue> _items = [];
    private readonly Subject<DictionaryAddEvent<TKey, TValue>> _add = new();
    private readonly Subject<DictionaryRemoveEvent<TKey, TValue>> _remove = new();
    private readonly Subject<DictionaryReplaceEvent<TKey, TValue>> _replace = new();
    private readonly Subject<Unit> _reset = new();
    private readonly Subject<int> _count = new();

    public int Count => _items.Count;

    public IEnumerable<TKey> Keys => _items.Keys;

    public IEnumerable<TValue> Values => _items.Values;

    /// <summary>Reads a key, or writes it: a new key is added, an existing one replaced.</summary>
    public TValue this[TKey key]
    {
        get => _items[key];
        set
        {
            var index = _items.IndexOf(key);
            if (index < 0)
            {
                Add(key, value);
                return;
            }

            var old = _items.GetAt(index).Value;
            _items.SetAt(index, value);
            _replace.OnNext(new DictionaryReplaceEvent<TKey, TValue>(key, old, value));
        }
    }

    /// <summary>Adds a new key; a key that is already there raises the duplicate-key error.</summary>
    public void Add(TKey key, TValue value)
    {
        _items.Add(key, value);
        _add.OnNext(new DictionaryAddEvent<TKey, TValue>(key, value));
        _count.OnNext(_items.Count);
    }

    public bool Remove(TKey key)
    {
        if (!_items.Remove(key, out var value))
            return false;
        _remove.OnNext(new DictionaryRemoveEvent<TKey, TValue>(key, value));
        _count.OnNext(_items.Count);
        return true;
    }

    public void Clear()
    {
        if (_items.Count == 0)
            return;
        _items.Clear();
        _reset.OnNext(Unit.Default);
        _count.OnNext(0);
    }

    public bool ContainsKey(TKey key) => _items.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _items.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public IObservable<DictionaryAddEvent<TKey, TValue>> ObserveAdd() => _add;

    public IObservable<DictionaryRemoveEvent<TKey, TValue>> ObserveRemove() => _remove;

    public IObservable<DictionaryReplaceEvent<TKey, TValue>> ObserveReplace() => _replace;

    public IObservable<Unit> ObserveReset() => _reset;

    public IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false) =>
        notifyCurrentCount ? CountStream.StartingWith(_count, () => _items.Count) : _count;

    public void Dispose()
    {
        _add.Dispose();
        _remove.Dispose();
        _replace.Dispose();
        _reset.Dispose();
        _count.Dispose();
    }
}
