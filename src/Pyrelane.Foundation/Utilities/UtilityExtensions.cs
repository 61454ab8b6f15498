namespace Pyrelane.Foundation.Utilities;

/// <summary>Counting loops, indexed traversal, parity, text forms of collections for log lines, and random picks.</summary>
public static class UtilityExtensions
{
    public static void Times(this int amount, Action action)
    {
        for (var i = 0; i < amount; i++)
            action();
    }

    public static void Times(this int amount, Action<int> action)
    {
        for (var i = 0; i < amount; i++)
            action(i);
    }

    public static List<T> TimesSelect<T>(this int amount, Func<T> mapper)
    {
        var list = new List<T>(amount);
        for (var i = 0; i < amount; i++)
            list.Add(mapper());
        return list;
    }

    public static List<T> TimesSelect<T>(this int amount, Func<int, T> mapper)
    {
        var list = new List<T>(amount);
        for (var i = 0; i < amount; i++)
            list.Add(mapper(i));
        return list;
    }

    public static void ForEach<T>(this IEnumerable<T> enumeration, Action<T> action)
    {
        foreach (var item in enumeration)
            action(item);
    }

    public static void ForEach<T>(this IEnumerable<T> enumeration, Action<T, int> action)
    {
        foreach (var (item, index) in enumeration.WithIndex())
            action(item, index);
    }

    /// <summary>Each element with its position from 0; lazy.</summary>
    public static IEnumerable<(T Item, int Index)> WithIndex<T>(this IEnumerable<T> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return source.Select((item, index) => (item, index));
    }

    public static bool IsNullOrEmpty(this System.Collections.IEnumerable? enumerable)
    {
        if (enumerable is null)
            return true;
        var e = enumerable.GetEnumerator();
        try
        {
            return !e.MoveNext();
        }
        finally
        {
            (e as IDisposable)?.Dispose();
        }
    }

    public static int IndexOf<T>(this IEnumerable<T> obj, T value) => obj.IndexOf(value, null);

    /// <summary>The index of the first element equal to <paramref name="value"/>, or -1.</summary>
    public static int IndexOf<T>(this IEnumerable<T> obj, T value, IEqualityComparer<T>? comparer)
    {
        comparer ??= EqualityComparer<T>.Default;
        foreach (var (item, index) in obj.WithIndex())
        {
            if (comparer.Equals(item, value))
                return index;
        }

        return -1;
    }

    public static bool IsEven(this int val) => (val & 1) == 0;

    /// <summary>True for odd values of either sign.</summary>
    public static bool IsOdd(this int val) => (val & 1) == 1;

    public static void IfPresent<T>(this T? value, Action<T> action)
        where T : struct
    {
        if (value is { } present)
            action(present);
    }

    /// <summary>The entries as "{key: value, ...}" with the given separators; "null" for an absent dictionary.</summary>
    public static string ToFormattedString<TKey, TValue>(
        this IEnumerable<KeyValuePair<TKey, TValue>>? dictionary, Func<TKey, string?> keyMapper, Func<TValue, string?> valueMapper,
        string? elementSeparator, string? keyValueSeparator) =>
        dictionary is null
            ? "null"
            : "{" + string.Join(elementSeparator, dictionary.Select(e => keyMapper(e.Key) + keyValueSeparator + valueMapper(e.Value))) + "}";

    public static string ToFormattedString<TValue>(
        this IEnumerable<KeyValuePair<string, TValue>>? dictionary, Func<TValue, string?> valueMapper, string? elementSeparator,
        string? keyValueSeparator) =>
        dictionary.ToFormattedString(key => key, valueMapper, elementSeparator, keyValueSeparator);

    public static string ToFormattedString(
        this IEnumerable<KeyValuePair<string, string>>? dictionary, string? elementSeparator, string? keyValueSeparator) =>
        dictionary.ToFormattedString(key => key, value => value, elementSeparator, keyValueSeparator);

    /// <summary>The elements as "{a, b, c}" with the given separator; "null" for an absent list.</summary>
    public static string ToFormattedString<TValue>(this IEnumerable<TValue>? list, Func<TValue, string?> mapper, string? separator) =>
        list is null ? "null" : "{" + string.Join(separator, list.Select(mapper)) + "}";

    public static string ToFormattedString(this IEnumerable<string>? list, string? separator) =>
        list.ToFormattedString(item => item, separator);

    /// <summary>One element chosen uniformly in a single traversal; the default for an empty sequence.</summary>
    public static T? Random<T>(this IEnumerable<T> list, Random random)
    {
        var k = 0;
        T? choice = default;
        foreach (var item in list)
        {
            k++;
            if (random.Next(k) == 0)
                choice = item;
        }

        return choice;
    }

    /// <summary>The elements in a new random order for every traversal; lazy.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> enumerable, Random random)
    {
        ArgumentNullException.ThrowIfNull(enumerable);
        ArgumentNullException.ThrowIfNull(random);
        return Iterate();

        IEnumerable<T> Iterate()
        {
            // All keys are drawn before the first element is handed out; a stable sort keeps ties in source order.
            var keyed = enumerable.Select(item => (Key: random.Next(), Item: item)).ToList();
            foreach (var (_, item) in keyed.OrderBy(pair => pair.Key))
                yield return item;
        }
    }
}
