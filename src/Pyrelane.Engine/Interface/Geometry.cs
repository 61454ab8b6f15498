using System.Numerics;

namespace Pyrelane.Engine.Interface;

/// <summary>
/// Where an element's edges sit in its parent, as fractions of the parent's inner rectangle (0 is the left or top
/// edge, 1 the right or bottom). Equal minimum and maximum pin a point; different ones stretch with the parent.
/// </summary>
public readonly record struct Anchors(float MinX, float MinY, float MaxX, float MaxY)
{
    public static Anchors TopLeft { get; } = new(0, 0, 0, 0);
    public static Anchors Top { get; } = new(0.5f, 0, 0.5f, 0);
    public static Anchors TopRight { get; } = new(1, 0, 1, 0);
    public static Anchors Left { get; } = new(0, 0.5f, 0, 0.5f);
    public static Anchors Center { get; } = new(0.5f, 0.5f, 0.5f, 0.5f);
    public static Anchors Right { get; } = new(1, 0.5f, 1, 0.5f);
    public static Anchors BottomLeft { get; } = new(0, 1, 0, 1);
    public static Anchors Bottom { get; } = new(0.5f, 1, 0.5f, 1);
    public static Anchors BottomRight { get; } = new(1, 1, 1, 1);

    /// <summary>Fills the parent.</summary>
    public static Anchors Stretch { get; } = new(0, 0, 1, 1);

    /// <summary>Spans the parent's width along its top edge.</summary>
    public static Anchors StretchTop { get; } = new(0, 0, 1, 0);

    /// <summary>Spans the parent's width along its bottom edge.</summary>
    public static Anchors StretchBottom { get; } = new(0, 1, 1, 1);

    /// <summary>Spans the parent's height along its left edge.</summary>
    public static Anchors StretchLeft { get; } = new(0, 0, 0, 1);

    /// <summary>Spans the parent's height, centred across.</summary>
    public static Anchors StretchVertical { get; } = new(0.5f, 0, 0.5f, 1);

    /// <summary>The matching pivot: an element anchored to a corner turns about that corner.</summary>
    public Vector2 NaturalPivot => new((MinX + MaxX) / 2, (MinY + MaxY) / 2);
}

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static Insets Zero { get; } = default;

    public static Insets All(float value) => new(value, value, value, value);

    public static Insets Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static Insets operator +(Insets a, Insets b) =>
        new(a.Left + b.Left, a.Top + b.Top, a.Right + b.Right, a.Bottom + b.Bottom);
}

/// <summary>An axis-aligned rectangle in some element's own units, y growing downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width / 2), Y + (Height / 2));

    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X <= Right && point.Y <= Bottom;

    public Rect Inset(Insets insets) =>
        new(X + insets.Left, Y + insets.Top, MathF.Max(0, Width - insets.Horizontal), MathF.Max(0, Height - insets.Vertical));

    /// <summary>The bounds of this rectangle's four corners after <paramref name="transform"/>.</summary>
    public Rect Transform(Matrix3x2 transform)
    {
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

/// <summary>Which axes of an element take their size from its content instead of its anchors and size.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}

/// <summary>Whether an element catches the pointer itself; its children are tested either way.</summary>
public enum HitTest
{
    /// <summary>Pointers pass through to what lies below.</summary>
    None = 0,

    /// <summary>The element's rectangle catches pointers, so nothing below it is reached.</summary>
    Block = 1,
}
