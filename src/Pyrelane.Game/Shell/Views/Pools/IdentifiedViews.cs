using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Views.Pools;

/// <summary>One template of a view type under an id, such as the figure of one captain.</summary>
public sealed record ViewIdDto(int ID, Func<Element>? Prefab);

/// <summary>The templates of one view type, told apart by id.</summary>
public interface IViewCollectionConfig<T>
    where T : Element
{
    IEnumerable<ViewIdDto> Views { get; }
}

/// <summary>A list of templates of <typeparamref name="T"/> by id, checked before the game binds a pool for each.</summary>
public abstract class AbstractIdentifiedViewConfig<T> : IViewCollectionConfig<T>
    where T : Element
{
    protected AbstractIdentifiedViewConfig(IReadOnlyList<ViewIdDto>? views) => _views = views;

    private readonly IReadOnlyList<ViewIdDto>? _views;

    public IEnumerable<ViewIdDto> Views => _views ?? [];

    /// <summary>True when the list exists, holds no id twice, and every entry's template makes a <typeparamref name="T"/>.</summary>
    public static bool Validate(IReadOnlyList<ViewIdDto>? collection) =>
        AllIdsAreDistinct(collection) && AllPrefabsHaveComponent(collection!);

    public static bool AllIdsAreDistinct(IReadOnlyList<ViewIdDto>? collection) =>
        collection is not null && collection.Select(static v => v.ID).Distinct().Count() == collection.Count;

    public static bool AllPrefabsHaveComponent(IReadOnlyList<ViewIdDto> collection) =>
        collection.All(static v => v.Prefab is { } prefab && prefab() is T);
}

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

/// <summary>Binding one pool per entry of an identified view configuration.</summary>
public static class IdentifiedViewBindings
{
    /// <summary>A pool of <typeparamref name="T"/> under each entry's id, made from that entry's template.</summary>
    public static void BindViewsWithId<T>(this IScopeBuilder scope, IViewCollectionConfig<T> config)
        where T : Element
    {
        foreach (var entry in config.Views)
        {
            var prefab = entry.Prefab ?? throw new ScopeException($"The {typeof(T).Name} under {entry.ID} has no template");
            scope.BindViewPoolWithId(() => (T)prefab(), entry.ID);
        }

        scope.Bind<IByIdCompositeViewPool<T>, ByIdCompositeViewPool<T>>();
    }
}
