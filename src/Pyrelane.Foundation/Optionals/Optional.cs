namespace Pyrelane.Foundation.Optionals;

/// <summary>Making optionals, converting them to and from nullable values, and mapping, chaining and joining them.</summary>
public static class Optional
{
    /// <summary>A present optional holding <paramref name="value"/> as it is, an absent reference included.</summary>
    public static IOptional<T> Of<T>(T value) => new Just<T>(value);

    public static IOptional<T> Empty<T>() => Nothing<T>.Instance;

    /// <summary>Empty for an absent reference; otherwise present.</summary>
    public static IOptional<T> ToOptional<T>(this T value) => value is null ? Empty<T>() : Of(value);

    public static IOptional<T> ToOptional<T>(this T? value)
        where T : struct =>
        value.HasValue ? Of(value.Value) : Empty<T>();

    public static T? ToNullable<T>(this IOptional<T> optional)
        where T : struct =>
        optional.IsPresent ? optional.ValueOr(() => default) : null;

    /// <summary>Runs exactly one of the two callbacks.</summary>
    public static TResult Match<T, TResult>(this IOptional<T> optional, Func<T, TResult> some, Func<TResult> none) =>
        optional.IsPresent ? some(optional.ValueOr(default(T)!)) : none();

    /// <summary>The mapped value, empty when the mapping gives an absent reference.</summary>
    public static IOptional<TResult> Select<T, TResult>(this IOptional<T> optional, Func<T, TResult> mapper) =>
        optional.Match(value => mapper(value).ToOptional(), Empty<TResult>);

    public static IOptional<TResult> SelectMany<T, TResult>(this IOptional<T> optional, Func<T, IOptional<TResult>> mapper) =>
        optional.Match(mapper, Empty<TResult>);

    /// <summary>Present when both are; <paramref name="optional2"/> is not looked at when the first is empty.</summary>
    public static IOptional<TResult> Combine<T1, T2, TResult>(
        this IOptional<T1> optional1, IOptional<T2> optional2, Func<T1, T2, TResult> mapper) =>
        optional1.SelectMany(value1 => optional2.Select(value2 => mapper(value1, value2)));

    /// <summary>The values of the present optionals, in order; lazy, and read anew on every enumeration.</summary>
    public static IEnumerable<T> ConcatOptionals<T>(this IEnumerable<IOptional<T>> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return source.SelectMany(Flatten<T>.Callback);
    }

    private static class Flatten<T>
    {
        public static readonly Func<IOptional<T>, IEnumerable<T>> Callback = optional => optional;
    }
}
