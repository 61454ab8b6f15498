using System.Drawing;
using Pyrelane.Engine.World;

namespace Pyrelane.Art.Scenery;

/// <summary>
/// A laid-out city ground: its root object, the area it covers, and the ground rectangles something stands on
/// (streets, pavements, buildings, plants, props), so a check can find bare patches without drawing a picture, and
/// each building's lot with its height.
/// </summary>
public sealed record CityGroundLayout(
    SceneObject Root, RectangleF Area, IReadOnlyList<RectangleF> Placed, IReadOnlyList<(RectangleF Lot, float Height)> Buildings)
{
    /// <summary>The road surface: every street and the roads the plan added, where a vehicle may drive.</summary>
    public IReadOnlyList<RectangleF> Roads { get; init; } = [];

    /// <summary>The water a boat may run on: the canal and the waterways the plan added.</summary>
    public IReadOnlyList<RectangleF> Water { get; init; } = [];

    /// <summary>The plots the stations stand on, which the ground leaves to them.</summary>
    public IReadOnlyList<RectangleF> Plots { get; init; } = [];
}
