using System.Reactive.Disposables;

namespace Pyrelane.Foundation.Lifetimes;

/// <summary>The two operations every owner's user needs: register an item, and run code when the owner ends.</summary>
public static class DisposerExtensions
{
    /// <summary>Registers <paramref name="item"/> with <paramref name="disposer"/> and passes it on unchanged.</summary>
    public static T AddTo<T>(this T item, IDisposer disposer)
        where T : IDisposable
    {
        ArgumentNullException.ThrowIfNull(disposer);
        disposer.Add(item);
        return item;
    }

    /// <summary>Registers <paramref name="item"/> with a collection of disposables and passes it on unchanged.</summary>
    public static T AddTo<T>(this T item, ICollection<IDisposable> disposables)
        where T : IDisposable
    {
        ArgumentNullException.ThrowIfNull(disposables);
        disposables.Add(item);
        return item;
    }

    /// <summary>Runs <paramref name="action"/> once when the owner is disposed, or at once when it already is.</summary>
    public static IDisposer OnDisposal(this IDisposer disposer, Action action)
    {
        ArgumentNullException.ThrowIfNull(disposer);
        ArgumentNullException.ThrowIfNull(action);
        disposer.Add(Disposable.Create(action));
        return disposer;
    }

    /// <summary>Runs <paramref name="action"/> once when the collection disposes its items.</summary>
    public static ICollection<IDisposable> OnDisposal(this ICollection<IDisposable> disposables, Action action)
    {
        ArgumentNullException.ThrowIfNull(disposables);
        ArgumentNullException.ThrowIfNull(action);
        disposables.Add(Disposable.Create(action));
        return disposables;
    }
}
