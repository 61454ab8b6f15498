using System.Numerics;

namespace Pyrelane.Engine.Interface.Arrangement;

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
