/*
 * Holds a rectangle as an immutable corner and size, from which the far edges, centre, inset and
 * transformed bounds are computed on each call, so they cannot drift from the stored values.
 */
using System.Numerics;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Engine.Interface;

/// <summary>An axis-aligned rectangle in some element's own units, y growing downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width / 2), Y + (Height / 2));

    /// <summary>
    /// All four edges count as inside, so a point on the border shared by two touching rectangles
    /// is in both.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X <= Right && point.Y <= Bottom;

    /// <summary>
    /// Sizes stop at zero: a Width of 10 with insets.Horizontal of 14 gives 0, not -4, though X
    /// still moves by the full insets.Left.
    /// </summary>
    public Rect Inset(Insets insets) =>
        new(X + insets.Left, Y + insets.Top, MathF.Max(0, Width - insets.Horizontal), MathF.Max(0, Height - insets.Vertical));

    /// <summary>The bounds of this rectangle's four corners after <paramref name="transform"/>.</summary>
    public Rect Transform(Matrix3x2 transform)
    {
        // A rotation or flip can make any corner the outermost, so all four are mapped: a quarter
        // turn taking (x, y) to (-y, x) turns (0, 0, 4, 2) into (-2, 0, 2, 4).
        Span<Vector2> corners =
        [
            Vector2.Transform(new(X, Y), transform), Vector2.Transform(new(Right, Y), transform),
            Vector2.Transform(new(X, Bottom), transform), Vector2.Transform(new(Right, Bottom), transform),
        ];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            (minX, minY) = (MathF.Min(minX, c.X), MathF.Min(minY, c.Y));
            (maxX, maxY) = (MathF.Max(maxX, c.X), MathF.Max(maxY, c.Y));
        }

        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }
}
