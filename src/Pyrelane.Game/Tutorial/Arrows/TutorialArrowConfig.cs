using System.Numerics;
using Pyrelane.Engine.Tweens;

namespace Pyrelane.Game.Tutorial.Arrows;

/// <summary>The arrow's animation and its scale per size.</summary>
public interface ITutorialArrowConfig
{
    /// <summary>Seconds of each tilt, and of the dot's fade.</summary>
    float MoveSlowDuration { get; }

    /// <summary>Seconds of the dot's appearance.</summary>
    float MoveFastDuration { get; }

    float DotFirstClickScale { get; }

    float DotFadeOutScale { get; }

    /// <summary>The arrow's tilt in degrees, clockwise.</summary>
    float EulerAngleEndValueZ { get; }

    Ease Ease { get; }

    /// <summary>The scale of the arrow for a size; (1, 1) for a size not configured.</summary>
    Vector2 GetArrowScale(ArrowSize sizeType);
}

/// <summary>The arrow as the game ships it: a quick tap and a slow spread of the dot.</summary>
public sealed record TutorialArrowConfig(
    IReadOnlyDictionary<ArrowSize, Vector2> ArrowSizes,
    float MoveSlowDuration = 0.45f,
    float MoveFastDuration = 0.2f,
    float DotFirstClickScale = 1f,
    float DotFadeOutScale = 1.7f,
    float EulerAngleEndValueZ = -18f,
    Ease Ease = Ease.OutQuad) : ITutorialArrowConfig
{
    public static TutorialArrowConfig Shipped { get; } = new(new Dictionary<ArrowSize, Vector2>
    {
        [ArrowSize.Large] = new(1.35f),
        [ArrowSize.Medium] = new(1.1f),
        [ArrowSize.Small] = new(0.85f),
    });

    public Vector2 GetArrowScale(ArrowSize sizeType) => ArrowSizes.TryGetValue(sizeType, out var scale) ? scale : Vector2.One;
}
