using System.Numerics;
using Pyrelane.Engine;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireEmergency.Scene;

/// <summary>
/// Tilts a stage camera down, from where it was aimed, just far enough that a point on the stage's front (the plinth's
/// foot nearest the camera) stands above the strip along the window's bottom that the screen over the stage takes.
/// The camera turns only about its own height, so the stage stays centred across the window.
/// </summary>
public sealed class StageFrontFraming(Vector3 target, Vector3 front) : Component, IFrameUpdated
{
    private float _field;
    private float _clearance = -1;

    /// <summary>The share of the window's height, from its bottom edge, that the front stays above; none keeps the camera's own aim.</summary>
    public Func<float>? BottomClearance { get; set; }

    public void Update(in FrameTime time)
    {
        if (Owner.GetComponent<Engine.World.Camera>() is not { } camera)
            return;
        var clearance = Math.Clamp(BottomClearance?.Invoke() ?? 0, 0, 0.9f);
        if (camera.FieldOfView == _field && clearance == _clearance)
            return;
        (_field, _clearance) = (camera.FieldOfView, clearance);
        Owner.LookAt(Aim(Owner.Position, target, front, camera.FieldOfView, clearance));
    }

    /// <summary>
    /// Where a camera at <paramref name="eye"/> with a vertical field of <paramref name="fieldOfView"/> degrees looks so
    /// that <paramref name="front"/> stands at least <paramref name="clearance"/> of the height above the bottom edge:
    /// at <paramref name="target"/> where it does already, else as much lower as that takes.
    /// </summary>
    public static Vector3 Aim(Vector3 eye, Vector3 target, Vector3 front, float fieldOfView, float clearance)
    {
        static float Pitch(Vector3 eye, Vector3 at) =>
            MathF.Atan2(eye.Y - at.Y, MathF.Sqrt(((at.X - eye.X) * (at.X - eye.X)) + ((at.Z - eye.Z) * (at.Z - eye.Z))));
        var aimed = Pitch(eye, target);
        var halfTan = MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
        // A point that many radians below the view's middle stands at tan(angle) / tan(half field) of the half height below it.
        var needed = Pitch(eye, front) - MathF.Atan((1 - (2 * clearance)) * halfTan);
        if (needed <= aimed)
            return target;
        var across = new Vector2(target.X - eye.X, target.Z - eye.Z);
        var ahead = across.LengthSquared() > 0 ? Vector2.Normalize(across) : Vector2.UnitY;
        return eye + new Vector3(ahead.X * MathF.Cos(needed), -MathF.Sin(needed), ahead.Y * MathF.Cos(needed));
    }
}
