/*
 * Holds four edge distances as an immutable value, with per-axis sums for taking them off a size
 * or adding them to it.
 */
namespace Pyrelane.Engine.Interface.Arrangement;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static Insets Zero { get; } = default;

    public static Insets All(float value) => new(value, value, value, value);

    /// <summary>
    /// Each distance applies to both opposite edges, so Symmetric(8, 4) has a Horizontal of 16.
    /// </summary>
    public static Insets Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static Insets operator +(Insets a, Insets b) =>
        new(a.Left + b.Left, a.Top + b.Top, a.Right + b.Right, a.Bottom + b.Bottom);
}
