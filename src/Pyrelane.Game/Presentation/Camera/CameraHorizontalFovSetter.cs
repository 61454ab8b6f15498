using Pyrelane.Engine;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>
/// Keeps a perspective camera's horizontal field of view the same on every window shape up to
/// <paramref name="widestAspect"/>; a wider window keeps the vertical field it had there and sees more to the sides, so
/// what the camera frames grows no taller on the screen than at that shape.
/// </summary>
public sealed class CameraHorizontalFovSetter(float horizontalFieldOfView, float widestAspect = float.PositiveInfinity) : Component, IFrameUpdated
{
    private float _currentAspect;

    public void Update(in FrameTime time)
    {
        if (Owner.GetComponent<Engine.World.Camera>() is not { } camera || camera.Aspect == _currentAspect)
            return;
        _currentAspect = camera.Aspect;
        var half = float.DegreesToRadians(horizontalFieldOfView) / 2;
        camera.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(MathF.Tan(half) / MathF.Min(_currentAspect, widestAspect)));
    }
}
