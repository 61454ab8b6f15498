using System.Numerics;
using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>One burst asked for: its icon, start in the world, landing point on the canvas and number of icons.</summary>
public sealed record FloatersParticlesDto(
    FloatersParticlesAnimationConfig Config, IconName Sprite, Vector3 OriginalPosition, Vector2 TargetPosition, int Amount);
