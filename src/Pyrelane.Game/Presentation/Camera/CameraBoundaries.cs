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
}

/// <summary>A city's camera bounds as its level scene lays them out.</summary>
public sealed record CameraBoundaries(Vector2 Center, float SizeX, float SizeZ) : ICameraBoundaries;
