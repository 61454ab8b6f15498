namespace Pyrelane.Engine.Interface.Painting;

/// <summary>Which way a gradient runs across its rectangle.</summary>
public enum GradientKind
{
    /// <summary>From the top edge (first stop) to the bottom edge (last stop).</summary>
    Vertical = 0,

    /// <summary>From the left edge to the right edge.</summary>
    Horizontal = 1,

    /// <summary>From the centre outwards to the edges of the ellipse that fits the rectangle.</summary>
    Radial = 2,

    /// <summary>From the bottom-left corner to the top-right one.</summary>
    DiagonalUp = 3,

    /// <summary>From the top-left corner to the bottom-right one.</summary>
    DiagonalDown = 4,
}
