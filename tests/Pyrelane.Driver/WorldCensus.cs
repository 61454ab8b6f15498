using System.Runtime.CompilerServices;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Driver;

/// <summary>How many of the world's objects, mesh renderers and meshes a census has met are still alive.</summary>
public readonly record struct WorldCount(int Objects, int Renderers, int Meshes);

/// <summary>
/// Counts what of the world stays alive: each <see cref="Take"/> meets every object in the tree then, with its mesh
/// renderers and their meshes, and holds each only weakly, so <see cref="Live"/> counts, after a full collection, those
/// that something still holds. A city left and entered again leaves its objects to the collector: the count after one
/// visit and after twenty is the same, where a leak makes it grow with every visit.
/// </summary>
public sealed class WorldCensus
{
    private static readonly object _marker = new();
    private readonly ConditionalWeakTable<object, object> _met = [];
    private readonly List<WeakReference<SceneObject>> _objects = [];
    private readonly List<WeakReference<MeshRenderer>> _renderers = [];
    private readonly List<WeakReference<Mesh>> _meshes = [];

    /// <summary>Meets everything in the tree's loaded scenes that this census has not met yet.</summary>
    public void Take(SceneTree tree)
    {
        ArgumentNullException.ThrowIfNull(tree);
        foreach (var scene in tree.Scenes)
            foreach (var root in scene.RootObjects)
                foreach (var o in root.SelfAndDescendants())
                {
                    Meet(o, _objects);
                    foreach (var component in o.Components)
                    {
                        if (component is not MeshRenderer renderer)
                            continue;
                        Meet(renderer, _renderers);
                        Meet(renderer.Mesh, _meshes);
                    }
                }
    }

    /// <summary>Collects the managed heap fully, then counts what of all met is still alive.</summary>
    public WorldCount Live()
    {
        Collect();
        return new WorldCount(Alive(_objects), Alive(_renderers), Alive(_meshes));
    }

    /// <summary>The managed heap after a full collection, in bytes.</summary>
    public static long Heap()
    {
        Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    private void Meet<T>(T item, List<WeakReference<T>> list)
        where T : class
    {
        if (_met.TryGetValue(item, out _))
            return;
        _met.Add(item, _marker);
        list.Add(new WeakReference<T>(item));
    }

    private static int Alive<T>(List<WeakReference<T>> list)
        where T : class
    {
        list.RemoveAll(static w => !w.TryGetTarget(out _));
        return list.Count;
    }
}
