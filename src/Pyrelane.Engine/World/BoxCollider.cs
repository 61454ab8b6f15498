using System.Numerics;

namespace Pyrelane.Engine.World;

/// <summary>A box in its owner's space that picking rays and overlap queries find.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The box in world space as centre, half extents along its own axes, and those axes.</summary>
    public OrientedBox WorldBox
    {
        get
        {
            var matrix = Owner.LocalToWorld;
            var axisX = new Vector3(matrix.M11, matrix.M12, matrix.M13);
            var axisY = new Vector3(matrix.M21, matrix.M22, matrix.M23);
            var axisZ = new Vector3(matrix.M31, matrix.M32, matrix.M33);
            var half = Size / 2;
            return new OrientedBox(
                Vector3.Transform(Center, matrix),
                new Vector3(half.X * axisX.Length(), half.Y * axisY.Length(), half.Z * axisZ.Length()),
                SafeNormalize(axisX, Vector3.UnitX),
                SafeNormalize(axisY, Vector3.UnitY),
                SafeNormalize(axisZ, Vector3.UnitZ));
        }
    }

    private static Vector3 SafeNormalize(Vector3 axis, Vector3 fallback) =>
        axis.LengthSquared() < 1e-12f ? fallback : Vector3.Normalize(axis);
}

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

/// <summary>What a picking ray hit: the collider, how far along the ray, where, and the face's outward normal.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, float Distance, Vector3 Point, Vector3 Normal)
{
    public SceneObject Object => Collider.Owner;
}
