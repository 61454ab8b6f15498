/*
 * Adapts a pool to the factory interface, so callers of Instantiate receive views spawned from it.
 */
using Pyrelane.Engine.Interface;

namespace Pyrelane.Game.Shell.Views.Pools;

/// <summary>Shortcuts over view pools.</summary>
public static class ViewPoolExtensions
{
    public static IViewFactory<T> AsViewFactory<T>(this IViewPool<T> pool)
        where T : Element => new ViewFactoryFromViewPool<T>(pool);
}
