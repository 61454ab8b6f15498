namespace Pyrelane.Engine.Tweens;

/// <summary>The shape of a path through its points; the numbers are stored in authored data.</summary>
public enum PathType
{
    /// <summary>Straight legs from point to point.</summary>
    Linear = 0,

    /// <summary>A smooth curve through every point.</summary>
    CatmullRom = 1,

    /// <summary>Cubic curves; after the start, points come in threes: two handles, then the end of the leg.</summary>
    CubicBezier = 2,
}
