using Pyrelane.Engine.Tweens;

namespace Pyrelane.Game.Shell.Views.Animations;

/// <summary>How a move runs.</summary>
public sealed record MoveAnchorPositionAnimationConfig(float MoveDuration, Ease MoveEase = Ease.Unset);
