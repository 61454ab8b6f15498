namespace Pyrelane.Foundation.Utilities.Shared;

/// <summary>Emptiness and distinct-by-key for sequences.</summary>
public static class EnumerableExtensions
{
    public static bool IsEmpty<TSource>(this IEnumerable<TSource> source)
    {
        using var e = source.GetEnumerator();
        return !e.MoveNext();
    }

    /// <summary>Each element whose key has not occurred earlier in the same traversal; lazy.</summary>
    public static IEnumerable<TSource> DistinctBy<TSource, TKey>(this IEnumerable<TSource> source, Func<TSource, TKey> keySelector)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(keySelector);
        return Iterate();

        IEnumerable<TSource> Iterate()
        {
            var seen = new HashSet<TKey>();
            foreach (var item in source)
            {
                if (seen.Add(keySelector(item)))
                    yield return item;
            }
        }
    }
}
