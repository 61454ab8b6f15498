/*
 * Sets the timing, spread, scale and easing of a burst, read afresh for each icon so that random
 * extras can stagger the flights.
 */
using System.Numerics;
using Pyrelane.Engine.Tweens;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>How one burst of reward icons swirls round its start and flies to its counter; durations in seconds.</summary>
public sealed record FloatersParticlesAnimationConfig
{
    public int MaxParticlesAmount { get; init; } = 20;
    public float RadiusFactor { get; init; } = 150;
    /// <summary>
    /// Landing points scatter within this radius of the target, so icons don't all stack on one
    /// spot.
    /// </summary>
    public float EndTargetRadius { get; init; } = 12;
    public float CircleDuration { get; init; } = 0.35f;
    public Vector2 CircleDurationRange { get; init; } = new(0, 0.2f);
    public float MoveDuration { get; init; } = 0.55f;
    public Vector2 MoveDurationRange { get; init; } = new(0, 0.35f);
    /// <summary>
    /// Seconds by which the flight overlaps the swirl; a value above the swirl's duration would
    /// make the flight's start negative.
    /// </summary>
    public float InsertPosition { get; init; } = 0.1f;
    public float EndDelay { get; init; } = 0.05f;
    public float BaseScale { get; init; } = 0.8f;
    public float ScaleUpEndValue { get; init; } = 1.3f;
    public float ScaleDownEndValue { get; init; } = 0.7f;
    public Ease XMoveEase { get; init; } = Ease.OutQuad;
    public Ease YMoveEase { get; init; } = Ease.OutBack;
    public Ease EndMoveEase { get; init; } = Ease.InOutCubic;
}
