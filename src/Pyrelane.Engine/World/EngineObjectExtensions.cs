namespace Pyrelane.Engine.World;

/// <summary>Small questions about engine objects that game code asks everywhere.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True for null, and for a scene object or component whose object has been destroyed.</summary>
    public static bool IsNullOrDestroyed(this object? value) => value switch
    {
        null => true,
        SceneObject sceneObject => sceneObject.IsDestroyed,
        Component component => component.IsDetachedOrDestroyed,
        _ => false,
    };

    /// <summary>The box round every mesh at and below <paramref name="root"/> in world space, or null when there is none.</summary>
    public static Bounds? HierarchyBounds(this SceneObject root)
    {
        Bounds? all = null;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
            all = all is { } known ? known.Encapsulate(renderer.WorldBounds) : renderer.WorldBounds;
        return all;
    }
}
