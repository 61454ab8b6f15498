using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Foundation.Reactive;

/// <summary>The building block of the features' persistence objects.</summary>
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
        disposer.Add(property.Skip(1).Subscribe(onValueUpdate));
        return property;
    }
}
