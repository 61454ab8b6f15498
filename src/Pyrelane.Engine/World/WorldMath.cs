using System.Numerics;
using Pyrelane.Engine.World.Picking;

namespace Pyrelane.Engine.World;

/// <summary>Geometry helpers over the numerics types, with Y up and +Z forward.</summary>
public static class WorldMath
{
    /// <summary>The rotation that turns +Z onto <paramref name="forward"/> with +Y as near to <paramref name="up"/> as it can.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-10f)
        {
            // Looking straight up or down: any right angle to the view will do.
            var side = Vector3.Cross(Vector3.UnitZ, forward);
            right = side.LengthSquared() > 1e-10f ? side : Vector3.UnitX;
        }

        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>A rotation from Euler angles in degrees, applied about Z, then X, then Y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    /// <summary>Where the ray meets the horizontal plane at <paramref name="height"/>, or null when parallel or behind.</summary>
    public static Vector3? IntersectGround(Ray ray, float height = 0)
    {
        if (MathF.Abs(ray.Direction.Y) < 1e-6f)
            return null;
        var distance = (height - ray.Origin.Y) / ray.Direction.Y;
        return distance > 0 ? ray.GetPoint(distance) : null;
    }

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxStep"/>,
    /// landing exactly on it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var offset = target - current;
        var distance = offset.Length();
        return distance <= maxStep || distance < 1e-9f ? target : current + (offset / distance * maxStep);
    }
}
