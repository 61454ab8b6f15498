using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Engine.World;

/// <summary>Figures about parts of the scene tree.</summary>
public static class EngineObjectExtensions
{
    /// <summary>The box round every mesh at and below <paramref name="root"/> in world space, or null when there is none.</summary>
    public static Bounds? HierarchyBounds(this SceneObject root)
    {
        Bounds? all = null;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
            all = all is { } known ? known.Encapsulate(renderer.WorldBounds) : renderer.WorldBounds;
        return all;
    }
}
