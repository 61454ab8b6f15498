using Pyrelane.Engine.World;

namespace Pyrelane.Engine.Extensions;

/// <summary>Questions about engine objects that game code asks everywhere.</summary>
public static class EngineExtensions
{
    /// <summary>True for null, and for a scene object or component whose object has been destroyed.</summary>
    public static bool IsNullOrDestroyed(this object? obj) => obj switch
    {
        null => true,
        SceneObject sceneObject => sceneObject.IsDestroyed,
        Component component => component.IsDetachedOrDestroyed,
        _ => false,
    };
}
