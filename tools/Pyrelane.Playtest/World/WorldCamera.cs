/*
 * Adds a camera to the tree, looking at a focus point from a fixed direction, so stills share one
 * viewing angle and differ in focus, size and clear colour.
 */
using System.Numerics;
using Pyrelane.Engine.World;

namespace Pyrelane.Playtest.World;

/// <summary>Places the gallery's camera as the city camera sees: orthographic, 30 degrees down, turned 45 degrees.</summary>
public static class WorldCamera
{
    public static Camera Look(SceneTree tree, Vector3 focus, float orthographicSize, Vector3? clear = null)
    {
        var eye = tree.CreateObject("Camera");
        var pitch = float.DegreesToRadians(30);
        // Has length 1, about (-0.61, 0.5, -0.61), so the eye stands exactly 80 from the focus.
        var direction = new Vector3(-MathF.Cos(pitch) * MathF.Sqrt(0.5f), MathF.Sin(pitch), -MathF.Cos(pitch) * MathF.Sqrt(0.5f));
        eye.LocalPosition = focus + (direction * 80);
        eye.LookAt(focus);
        var camera = eye.AddComponent(new Camera { OrthographicSize = orthographicSize, FarPlane = 400 });
        if (clear is { } colour)
            camera.ClearColour = colour;
        return camera;
    }
}
