/*
 * Box arithmetic for world-space extents and ray tests. Corners are derived from centre and half
 * extents on each access, and growing a box goes through its corners and back. Oriented boxes
 * reuse the ray test by first turning the ray into their own axes.
 */
using System.Numerics;
using Pyrelane.Engine.World.Picking;

namespace Pyrelane.Engine.World;

/// <summary>An axis-aligned box by centre and half extents.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    /// <summary>
    /// Expects min at or below max on each axis; swapped corners give negative extents, and
    /// Contains then rejects every point.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    public bool ContainsXZ(Vector3 point) => point.X >= Min.X && point.X <= Max.X && point.Z >= Min.Z && point.Z <= Max.Z;

    /// <summary>
    /// Boxes that only share a face count as intersecting.
    /// </summary>
    public bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>The box around this one after <paramref name="matrix"/>, which may rotate it.</summary>
    public Bounds Transform(Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        // Each matrix row is where a local axis lands, so summing absolute rows reaches the
        // farthest corner. Extents of 1 turned 45 degrees about Z give 0.707 + 0.707, about 1.414,
        // in X and Y.
        var x = Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13) * Extents.X);
        var y = Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23) * Extents.Y);
        var z = Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33) * Extents.Z);
        return new Bounds(center, x + y + z);
    }

    /// <summary>The distance along the ray to where it enters the box, or null when it misses; 0 from inside.</summary>
    public float? IntersectRay(Ray ray)
    {
        // Starting near at 0 rejects boxes behind the origin and yields 0 from inside.
        float near = 0, far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            float origin = ray.Origin[axis], direction = ray.Direction[axis], min = Min[axis], max = Max[axis];
            // A ray parallel to this pair of faces never crosses them, so it can hit only if it
            // starts between them; this also avoids dividing by zero.
            if (MathF.Abs(direction) < 1e-9f)
            {
                if (origin < min || origin > max)
                    return null;
                continue;
            }

            // Distances count in lengths of the direction: origin -5, direction 1 and faces at -1
            // and 1 give 4 and 6. A negative direction meets max first, hence the swap.
            float t1 = (min - origin) / direction, t2 = (max - origin) / direction;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far)
                return null;
        }

        return near;
    }
}
