using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Foundation.Reactive;

/// <summary>The building block of the features' persistence objects, and the present values of optional streams.</summary>
public static class ReactiveExtensions
{
    /// <summary>
    /// A property starting at the stored <paramref name="defaultValue"/> that reports every later change to
    /// <paramref name="onValueUpdate"/>, synchronously inside the write. The report ends with
    /// <paramref name="disposer"/>; the property itself lives on.
    /// </summary>
    public static IReactiveProperty<T> GetReactivePersistence<T>(T defaultValue, Action<T> onValueUpdate, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(onValueUpdate);
        ArgumentNullException.ThrowIfNull(disposer);
        var property = new ReactiveProperty<T>(defaultValue);
        property.Skip(1).Subscribe(onValueUpdate).AddTo(disposer);
        return property;
    }

    /// <summary>The values of the present optionals, in order, each delivered with the optional that carried it.</summary>
    public static IObservable<T> ConcatOptionals<T>(this IObservable<IOptional<T>> source) =>
        source.SelectMany(static optional => optional);
}
