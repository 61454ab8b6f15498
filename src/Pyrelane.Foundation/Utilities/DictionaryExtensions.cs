namespace Pyrelane.Foundation.Utilities;

/// <summary>Dictionary operations.</summary>
public static class DictionaryExtensions
{
    /// <summary>A new dictionary with the entries of <paramref name="a"/> then <paramref name="b"/>; a shared key fails.</summary>
    public static Dictionary<TK, TV> Merge<TK, TV>(this IDictionary<TK, TV> a, IDictionary<TK, TV> b)
        where TK : notnull
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var merged = new Dictionary<TK, TV>(a.Count + b.Count);
        foreach (var (key, value) in a.Concat(b))
            merged.Add(key, value);
        return merged;
    }
}
