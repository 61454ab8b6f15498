using System.Reactive;
using System.Reactive.Linq;

namespace Pyrelane.Foundation.Reactive.Values;

/// <summary>
/// Small operators on streams and reactive properties used across the game: flag filters, combinations of flags
/// and counters, subscriptions that ignore the value, changes between consecutive values, collection streams, and
/// the per-frame and time throttles. Every operator that returns a stream is lazy and subscribes its inputs anew
/// for each subscriber; none adds or drops the value a property gives at subscription unless it says so.
/// </summary>
public static partial class ReactivePropertyExtensions
{
    public static IObservable<bool> IfTrue(this IObservable<bool> bools) => bools.Where(static b => b);

    public static IObservable<bool> IfFalse(this IObservable<bool> bools) => bools.Where(static b => !b);

    public static IObservable<bool> Negate(this IObservable<bool> source) => source.Select(static b => !b);

    /// <summary>Drops absent values; a value type's default passes.</summary>
    public static IObservable<A> IfNotNull<A>(this IObservable<A> elements) => elements.Where(static e => e is not null);

    /// <summary>One unit for every value of either input.</summary>
    public static IObservable<Unit> MergeAsUnit<T1, T2>(this IObservable<T1> source, IObservable<T2> other) =>
        source.AsUnit().Merge(other.AsUnit());

    /// <summary>Nothing until both inputs have delivered, then one unit for every value of either.</summary>
    public static IObservable<Unit> CombineAsUnit<T1, T2>(this IObservable<T1> source, IObservable<T2> other) =>
        source.CombineLatest(other, static (_, _) => Unit.Default);

    /// <summary>The and of the latest values; with no further streams, <paramref name="source"/> itself.</summary>
    public static IObservable<bool> CombineUsingAnd(this IObservable<bool> source, params IObservable<bool>[] others) =>
        Fold(source, others, static (l, r) => l && r);

    public static IObservable<bool> CombineUsingAnd(this IEnumerable<IObservable<bool>> sources) =>
        sources.CombineLatest().Select(static values => !values.Contains(false));

    public static IObservable<bool> CombineUsingAnd(this IEnumerable<IReadOnlyReactiveProperty<bool>> sources) =>
        sources.Select(static p => (IObservable<bool>)p).CombineUsingAnd();

    /// <summary>The or of the latest values; with no further streams, <paramref name="source"/> itself.</summary>
    public static IObservable<bool> CombineUsingOr(this IObservable<bool> source, params IObservable<bool>[] others) =>
        Fold(source, others, static (l, r) => l || r);

    public static IObservable<bool> CombineUsingOr(this IEnumerable<IObservable<bool>> sources) =>
        sources.CombineLatest().Select(static values => values.Contains(true));

    public static IObservable<bool> CombineUsingOr(this IEnumerable<IReadOnlyReactiveProperty<bool>> sources) =>
        sources.Select(static p => (IObservable<bool>)p).CombineUsingOr();

    /// <summary>The sum of the latest values, wrapping on overflow; with no further streams, <paramref name="source"/>.</summary>
    public static IObservable<int> CombineToSum(this IObservable<int> source, params IObservable<int>[] others) =>
        Fold(source, others, static (l, r) => unchecked(l + r));

    /// <summary>The sum of the latest values; a sum beyond the 32-bit range ends the stream with an overflow error.</summary>
    public static IObservable<int> CombineToSum(this IEnumerable<IObservable<int>> sources) =>
        sources.CombineLatest().Select(static values =>
        {
            var sum = 0;
            foreach (var value in values)
                sum = checked(sum + value);
            return sum;
        });

    /// <summary>Calls <paramref name="action"/> for every value, ignoring it.</summary>
    public static IDisposable SubscribeBlind<T>(this IObservable<T> source, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return source.Subscribe(_ => action());
    }

    /// <summary>Calls <paramref name="function"/> for every value, ignoring both.</summary>
    public static IDisposable SubscribeBlind<T, TResult>(this IObservable<T> source, Func<TResult> function)
    {
        ArgumentNullException.ThrowIfNull(function);
        return source.Subscribe(_ => function());
    }

    public static T GetValue<T>(this IReadOnlyReactiveProperty<T> property) => property.Value;

    public static T GetValue<T>(this IReactiveProperty<T> property) => property.Value;

    /// <summary>Calls <paramref name="action"/> on every element, releasing the enumerator also when it throws.</summary>
    internal static void ForEach<T>(IEnumerable<T> enumeration, Action<T> action)
    {
        using var enumerator = enumeration.GetEnumerator();
        while (enumerator.MoveNext())
            action(enumerator.Current);
    }

    private static IObservable<T> Fold<T>(IObservable<T> source, IObservable<T>[] others, Func<T, T, T> combine)
    {
        var accumulated = source;
        ForEach(others, other => accumulated = accumulated.CombineLatest(other, combine));
        return accumulated;
    }
}
