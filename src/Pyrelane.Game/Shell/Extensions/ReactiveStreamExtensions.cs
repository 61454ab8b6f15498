using System.Reactive.Linq;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shell.Extensions;

/// <summary>Combining and subscribing to streams of optional values, and watching a property's changes only.</summary>
public static class ReactiveStreamExtensions
{
    /// <summary>
    /// The handler's result whenever either side emits, once both have: present when both latest values are, else absent.
    /// </summary>
    public static IObservable<IOptional<TResult>> CombineOrEmpty<T1, T2, TResult>(
        this IObservable<IOptional<T1>> left, IObservable<IOptional<T2>> right, Func<T1, T2, TResult> handler) =>
        left.CombineLatest(right, (l, r) => l.Combine(r, handler));

    /// <summary>The property's later changes, without the value a subscriber is handed at once.</summary>
    public static IObservable<T> SkipValueOnSubscribe<T>(this IReadOnlyReactiveProperty<T> source) =>
        source.HasValue ? source.Skip(1) : source;

    /// <summary>Calls <paramref name="handler"/> with every present value; absent ones and nulls are passed over.</summary>
    public static IDisposable SubscribeIfPresent<T>(this IObservable<IOptional<T>> optionalProperty, Action<T> handler) =>
        optionalProperty.IfNotNull().Subscribe(optional =>
        {
            foreach (var value in optional)
                handler(value);
        });
}
