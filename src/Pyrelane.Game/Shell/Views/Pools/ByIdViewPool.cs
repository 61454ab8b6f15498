using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Shell.Views.Pools;

/// <summary>One spawned view per id, such as the bubble of each water-station lane.</summary>
public interface IByIdViewPool<TKey, TView>
    where TKey : notnull
    where TView : Element
{
    /// <summary>The view spawned under <paramref name="id"/>, or null.</summary>
    TView? GetView(TKey id);

    /// <summary>Spawns under an id that holds no view; the id is free again when <paramref name="disposer"/> ends.</summary>
    TView Spawn(TKey id, IDisposer disposer);
}

/// <inheritdoc cref="IByIdViewPool{TKey, TView}"/>
public sealed class ByIdViewPool<TKey, TView>(IViewPool<TView> pool) : IByIdViewPool<TKey, TView>
    where TKey : notnull
    where TView : Element
{
    private readonly Dictionary<TKey, TView> _views = [];

    public TView? GetView(TKey id) => _views.GetValueOrDefault(id);

    public TView Spawn(TKey id, IDisposer disposer)
    {
        if (_views.ContainsKey(id))
            throw new ArgumentException($"A {typeof(TView).Name} is already spawned under {id}", nameof(id));
        var view = pool.Spawn(disposer);
        _views[id] = view;
        disposer.OnDisposal(() =>
        {
            if (_views.TryGetValue(id, out var current) && ReferenceEquals(current, view))
                _views.Remove(id);
        });
        return view;
    }
}
