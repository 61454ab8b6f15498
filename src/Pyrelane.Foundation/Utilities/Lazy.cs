namespace Pyrelane.Foundation.Utilities;

/// <summary>A value created on first use.</summary>
public interface ILazy<out T>
{
    T Value { get; }

    /// <summary>Creates the value when it does not exist yet, and returns it.</summary>
    T Initialize();
}

/// <summary>
/// A value created on first use, on the main thread and without a lock. A creation that throws stores nothing, so the
/// next read tries again.
/// </summary>
public class Lazy<T>(Func<T> creationFunction) : ILazy<T>
{
    private Func<T>? _creationFunction = creationFunction ?? throw new ArgumentNullException(nameof(creationFunction));
    private bool _initialized;
    private T _value = default!;

    public virtual T Value => _initialized ? _value : Initialize();

    public virtual T Initialize()
    {
        if (_initialized)
            return _value;
        var value = _creationFunction!();
        // The callback may hold on to large state; once the value exists it is never needed again.
        _creationFunction = null;
        _initialized = true;
        _value = value;
        return value;
    }
}

/// <summary>Makers of lazy values.</summary>
public static class Lazy
{
    public static ILazy<T> From<T>(Func<T> func) => new Lazy<T>(func);

    public static ILazy<T> ToLazy<T>(this Func<T> func) => new Lazy<T>(func);
}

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
