namespace Pyrelane.Foundation.Utilities;

/// <summary>
/// Sequence operations with a fixed tie-break: of several elements with the extreme key the earliest wins, and an
/// empty sequence fails alike for every element type. With <c>System.Linq</c> also in scope, whose MaxBy and MinBy
/// share the signature, call these through the class name.
/// </summary>
public static class EnumerableExtensions
{
    public static TSource MaxBy<TSource, TComparable>(this IEnumerable<TSource> source, Func<TSource, TComparable> selector) =>
        Best(source, selector, Comparer<TComparable>.Default, throwIfEmpty: true);

    public static TSource? MaxByOrDefault<TSource, TComparable>(
        this IEnumerable<TSource> source, Func<TSource, TComparable> selector) =>
        Best(source, selector, Comparer<TComparable>.Default, throwIfEmpty: false);

    public static TSource MinBy<TSource, TComparable>(this IEnumerable<TSource> source, Func<TSource, TComparable> selector) =>
        Best(source, selector, ComparerHelper<TComparable>.Inverse, throwIfEmpty: true);

    public static TSource? MinByOrDefault<TSource, TComparable>(
        this IEnumerable<TSource> source, Func<TSource, TComparable> selector) =>
        Best(source, selector, ComparerHelper<TComparable>.Inverse, throwIfEmpty: false);

    /// <summary>Neighbouring elements as (previous, current); lazy.</summary>
    public static IEnumerable<(T Previous, T Current)> Pairwise<T>(this IEnumerable<T> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return Iterate();

        IEnumerable<(T, T)> Iterate()
        {
            using var e = source.GetEnumerator();
            if (!e.MoveNext())
                yield break;
            var previous = e.Current;
            while (e.MoveNext())
            {
                yield return (previous, e.Current);
                previous = e.Current;
            }
        }
    }

    /// <summary>Every element of <paramref name="set1"/> with every element of <paramref name="set2"/>, in order; lazy.</summary>
    public static IEnumerable<(T1 First, T2 Second)> GetAllPairsWith<T1, T2>(this IEnumerable<T1> set1, IEnumerable<T2> set2)
    {
        ArgumentNullException.ThrowIfNull(set1);
        ArgumentNullException.ThrowIfNull(set2);
        return Iterate();

        IEnumerable<(T1, T2)> Iterate()
        {
            foreach (var first in set1)
            {
                foreach (var second in set2)
                    yield return (first, second);
            }
        }
    }

    /// <summary>An element drawn uniformly through the game's random source; the sequence must not be empty.</summary>
    public static T RandomElement<T>(this IEnumerable<T> enumerable, IRandomProvider rand)
    {
        var count = enumerable.Count();
        var index = rand.Next(0, count);
        return enumerable.ElementAt(index);
    }

    /// <summary>A sequence of exactly this one element; lazy.</summary>
    public static IEnumerable<T> ToEnumerable<T>(this T singleValue)
    {
        yield return singleValue;
    }

    private static TSource Best<TSource, TComparable>(
        IEnumerable<TSource> source, Func<TSource, TComparable> selector, IComparer<TComparable> comparer, bool throwIfEmpty)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(selector);
        using var e = source.GetEnumerator();
        if (!e.MoveNext())
            return throwIfEmpty ? throw new InvalidOperationException("sequence is empty") : default!;

        var best = e.Current;
        var bestKey = selector(best);
        while (e.MoveNext())
        {
            var key = selector(e.Current);
            if (comparer.Compare(key, bestKey) > 0)
            {
                best = e.Current;
                bestKey = key;
            }
        }

        return best;
    }
}
