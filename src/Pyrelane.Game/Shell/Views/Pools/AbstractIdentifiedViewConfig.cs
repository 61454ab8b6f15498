using Pyrelane.Engine.Interface;

namespace Pyrelane.Game.Shell.Views.Pools;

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
