namespace Pyrelane.Engine.Interface.Painting;

/// <summary>
/// Native paint objects the painter makes from what it is shown (shaped text, gradient shaders), kept while they are
/// shown, so a still interface paints every frame without making them again or allocating. Objects left unused for a
/// while are released.
/// </summary>
public sealed class PaintCache<TKey, TValue>(Func<TKey, TValue?> make)
    where TKey : notnull
    where TValue : class, IDisposable
{
    private const int KeptPaints = 600;
    private readonly Dictionary<TKey, (TValue? Value, long LastPaint)> _values = [];
    private readonly List<TKey> _stale = [];
    private long _paint;

    public int Count => _values.Count;

    /// <summary>Whether an object for <paramref name="key"/> is kept.</summary>
    public bool Contains(TKey key) => _values.ContainsKey(key);

    /// <summary>The object for <paramref name="key"/>, made at its first use; null where there is nothing to paint.</summary>
    public TValue? Get(TKey key)
    {
        if (!_values.TryGetValue(key, out var entry))
            entry.Value = make(key);
        _values[key] = (entry.Value, _paint);
        return entry.Value;
    }

    /// <summary>Ends one paint of the interface; now and then releases what recent paints did not use.</summary>
    public void EndPaint()
    {
        _paint++;
        if (_paint % KeptPaints != 0)
            return;
        foreach (var (key, entry) in _values)
        {
            if (_paint - entry.LastPaint > KeptPaints)
                _stale.Add(key);
        }

        foreach (var key in _stale)
        {
            _values[key].Value?.Dispose();
            _values.Remove(key);
        }

        _stale.Clear();
    }

    public void Clear()
    {
        foreach (var (value, _) in _values.Values)
            value?.Dispose();
        _values.Clear();
    }
}
