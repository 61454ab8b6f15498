using System.Numerics;

namespace Pyrelane.Game.Shell.Views.Animations;

/// <summary>Where a move starts and where it ends, as element positions.</summary>
public sealed record MoveAnchorPositionAnimationDto(Vector2 Start, Vector2 Target) : IAnimationDto;
