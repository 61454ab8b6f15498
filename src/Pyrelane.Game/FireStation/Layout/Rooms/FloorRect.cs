using System.Numerics;

namespace Pyrelane.Game.FireStation.Layout.Rooms;

/// <summary>A rectangle on the station's floor in metres: its minimum corner and its size along x and z.</summary>
public readonly record struct FloorRect(float X, float Z, float Width, float Depth)
{
    public float MaxX => X + Width;

    public float MaxZ => Z + Depth;

    public Vector3 Centre => new(X + (Width / 2), 0, Z + (Depth / 2));

    public bool Contains(Vector3 point, float margin = 0) =>
        point.X >= X + margin && point.X <= MaxX - margin && point.Z >= Z + margin && point.Z <= MaxZ - margin;

    public bool Overlaps(FloorRect other) => X < other.MaxX && other.X < MaxX && Z < other.MaxZ && other.Z < MaxZ;

    public FloorRect Grow(float by) => new(X - by, Z - by, Width + (2 * by), Depth + (2 * by));

    public static FloorRect Around(Vector3 a, Vector3 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Z, b.Z), MathF.Abs(a.X - b.X), MathF.Abs(a.Z - b.Z));
}
