namespace Pyrelane.Foundation.Utilities;

/// <summary>A dictionary that creates each entry on first read.</summary>
public interface ILazyDictionary<in TKey, out TValue>
{
    TValue this[TKey key] { get; }

    bool HasResolved(TKey key);

    bool Remove(TKey key);
}

/// <summary>A dictionary that creates each entry on first read through its factory.</summary>
public class LazyDictionary<TKey, TValue>(Func<TKey, TValue> factory) : ILazyDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _dictionary = [];
    private readonly Func<TKey, TValue> _factory = factory ?? throw new ArgumentNullException(nameof(factory));

    public virtual TValue this[TKey key]
    {
        get
        {
            if (_dictionary.TryGetValue(key, out var value))
                return value;
            // The factory may itself have read this key; the latest result wins.
            return _dictionary[key] = _factory(key);
        }
    }

    public Dictionary<TKey, TValue>.KeyCollection Keys => _dictionary.Keys;

    public Dictionary<TKey, TValue>.ValueCollection Values => _dictionary.Values;

    public virtual bool HasResolved(TKey key) => _dictionary.ContainsKey(key);

    public virtual bool Remove(TKey key) => _dictionary.Remove(key);
}
