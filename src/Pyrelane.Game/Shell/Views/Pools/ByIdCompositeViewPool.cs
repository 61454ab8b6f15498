using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Views.Pools;

/// <summary>Several pools of one view type, told apart by an int id: one per captain, say, or per theme.</summary>
public interface IByIdCompositeViewPool<T>
    where T : Element
{
    T Spawn(int id, IDisposer disposer);

    void DespawnIfSpawned(int id, T view);

    /// <summary>The pool bound under <paramref name="id"/>, or null.</summary>
    IViewPool<T>? GetViewPoolById(int id);
}

/// <inheritdoc cref="IByIdCompositeViewPool{T}"/>
public sealed class ByIdCompositeViewPool<T>(IScope container) : IByIdCompositeViewPool<T>
    where T : Element
{
    private readonly Dictionary<int, IViewPool<T>> _poolsById = [];

    public T Spawn(int id, IDisposer disposer) => (GetViewPoolById(id) ?? throw NoPool(id)).Spawn(disposer);

    public void DespawnIfSpawned(int id, T view)
    {
        if (!_poolsById.TryGetValue(id, out var pool))
            throw NoPool(id);
        pool.DespawnIfSpawned(view);
    }

    public IViewPool<T>? GetViewPoolById(int id)
    {
        if (_poolsById.TryGetValue(id, out var known))
            return known;
        if (!container.TryResolveId<IViewPool<T>>(id, out var pool))
            return null;
        _poolsById[id] = pool;
        return pool;
    }

    private static ArgumentException NoPool(int id) =>
        new($"Couldn't find any pool for {typeof(T).Name} with ID {id}", nameof(id));
}
