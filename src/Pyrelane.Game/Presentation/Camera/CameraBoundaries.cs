using System.Numerics;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>
/// The part of a city the camera may show: a rectangle on the ground laid along the camera's own ground axes, its
/// width across the screen and its depth up the screen, so that the visible ground never leaves it.
/// </summary>
public interface ICameraBoundaries
{
    /// <summary>The rectangle's centre on the ground, as world x and z.</summary>
    Vector2 Center { get; }

    /// <summary>Free width across the screen, in world units.</summary>
    float SizeX { get; }

    /// <summary>Free depth up the screen, in world units.</summary>
    float SizeZ { get; }

    /// <summary>Where on the ground, as world x and z, the camera looks when the level starts.</summary>
    Vector2 Start => Center;
}

/// <summary>A city's camera bounds as its level scene lays them out, and where the camera starts, by default the centre.</summary>
public sealed record CameraBoundaries(Vector2 Center, float SizeX, float SizeZ) : ICameraBoundaries
{
    public Vector2 Start { get; init; } = Center;
}
