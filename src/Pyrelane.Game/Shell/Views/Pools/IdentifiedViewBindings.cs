using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Views.Pools;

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
