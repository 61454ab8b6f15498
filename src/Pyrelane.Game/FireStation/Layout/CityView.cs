using System.Numerics;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>The widest view of the city camera: fully zoomed out in the widest window the game allows.</summary>
public static class CityView
{
    /// <summary>Half the visible height, in world units, at full zoom-out.</summary>
    public const float FarthestZoom = 15;

    public const float WidestAspect = 21f / 9;

    public const float PitchDegrees = 30;

    /// <summary>
    /// The ground the widest view can show: across the screen, and along the ground away from the camera (the view's
    /// height stretched by the slant of the ground under a camera 30 degrees up).
    /// </summary>
    public static Vector2 VisibleGround =>
        new(2 * FarthestZoom * WidestAspect, 2 * FarthestZoom / MathF.Sin(float.DegreesToRadians(PitchDegrees)));
}
