using System.Numerics;

namespace Pyrelane.Engine.World.Picking;

/// <summary>A box with its own axes: centre, half extents along each axis, and the unit axes.</summary>
public readonly record struct OrientedBox(Vector3 Center, Vector3 Extents, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ)
{
    public static OrientedBox Aligned(Vector3 center, Vector3 extents) => new(center, extents, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    public Vector3 Axis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    /// <summary>The distance along the ray to where it enters the box, or null when it misses.</summary>
    public float? IntersectRay(Ray ray)
    {
        var offset = ray.Origin - Center;
        var local = new Ray(
            new Vector3(Vector3.Dot(offset, AxisX), Vector3.Dot(offset, AxisY), Vector3.Dot(offset, AxisZ)),
            new Vector3(Vector3.Dot(ray.Direction, AxisX), Vector3.Dot(ray.Direction, AxisY), Vector3.Dot(ray.Direction, AxisZ)));
        return new Bounds(Vector3.Zero, Extents).IntersectRay(local);
    }

    /// <summary>The outward normal of the face nearest to <paramref name="point"/>, a point on the box's surface.</summary>
    public Vector3 NormalAt(Vector3 point)
    {
        var offset = point - Center;
        var best = 0;
        var bestShare = float.NegativeInfinity;
        var sign = 1f;
        for (var i = 0; i < 3; i++)
        {
            var along = Vector3.Dot(offset, Axis(i));
            var share = MathF.Abs(along) / MathF.Max(Extents[i], 1e-6f);
            if (share > bestShare)
                (best, bestShare, sign) = (i, share, along < 0 ? -1 : 1);
        }

        return Axis(best) * sign;
    }

    /// <summary>Whether two boxes touch, by the separating-axis test over their face axes and edge crossings.</summary>
    public bool Overlaps(OrientedBox other)
    {
        var delta = other.Center - Center;
        for (var i = 0; i < 3; i++)
        {
            if (Separates(Axis(i), other, delta) || Separates(other.Axis(i), other, delta))
                return false;
            for (var j = 0; j < 3; j++)
            {
                var cross = Vector3.Cross(Axis(i), other.Axis(j));
                if (cross.LengthSquared() > 1e-8f && Separates(Vector3.Normalize(cross), other, delta))
                    return false;
            }
        }

        return true;
    }

    private bool Separates(Vector3 axis, OrientedBox other, Vector3 delta) =>
        MathF.Abs(Vector3.Dot(delta, axis)) > Radius(axis) + other.Radius(axis) + 1e-6f;

    private float Radius(Vector3 axis) =>
        (Extents.X * MathF.Abs(Vector3.Dot(AxisX, axis))) + (Extents.Y * MathF.Abs(Vector3.Dot(AxisY, axis)))
        + (Extents.Z * MathF.Abs(Vector3.Dot(AxisZ, axis)));
}
