using Pyrelane.Engine.Tweens;

namespace Pyrelane.Game.Shell.Views.Animations;

/// <summary>How a fade runs.</summary>
public sealed record FadeAnimationConfig(float Duration, float StartAlpha, float EndAlpha, Ease FadeEase = Ease.Unset);
