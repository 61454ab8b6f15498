using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>How a strategy joins its conditions.</summary>
public static class Conditions
{
    /// <summary>True while every condition's latest value is; false until each has given one.</summary>
    public static IReadOnlyReactiveProperty<bool> All(IDisposer disposer, params IObservable<bool>[] conditions) =>
        conditions.CombineLatest().Select(static v => v.All(static c => c)).ToReadOnlyReactiveProperty(false).AddTo(disposer);

    /// <summary>True while some condition's latest value is.</summary>
    public static IObservable<bool> Any(IReadOnlyList<IObservable<bool>> conditions) =>
        conditions.Count == 0 ? Observable.Return(false) : conditions.CombineLatest().Select(static v => v.Any(static c => c));

    public static IObservable<bool> Not(this IObservable<bool> condition) => condition.Select(static c => !c);

    /// <summary>
    /// A condition that never holds; a new one each time, since one shared property would be subscribed from every game
    /// running side by side.
    /// </summary>
    public static IReadOnlyReactiveProperty<bool> Never => new ReactiveProperty<bool>(false);
}
