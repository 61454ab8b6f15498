using System.Drawing;
using System.Numerics;

namespace Pyrelane.Art.Scenery;

/// <summary>
/// What the city ground is laid round: the whole area the camera can reach and then some, the main street the
/// stations face (between two z values), the plots the stations stand on (left bare for them) and roads they add.
/// </summary>
public sealed record CityGroundPlan(
    RectangleF Area, float MainStreetSouth, float MainStreetNorth, IReadOnlyList<RectangleF> Plots, IReadOnlyList<RectangleF> Roads)
{
    /// <summary>Where the camera looks along the ground, as world x and z; buildings must not hide a plot from it.</summary>
    public Vector2 LookAlong { get; init; } = Vector2.Normalize(Vector2.One);

    /// <summary>How steeply the camera looks down, in degrees: the lower, the longer the strip a building hides.</summary>
    public float LookDownDegrees { get; init; } = 30;

    /// <summary>Water the stations add (basins and channels), drawn over the ground and kept clear like their roads.</summary>
    public IReadOnlyList<RectangleF> Waterways { get; init; } = [];

    /// <summary>Where a canal runs behind the plots in place of the street there, as its south bank's z; none keeps the street.</summary>
    public float? CanalSouth { get; init; }
}
