/*
 * Maps linear progress to eased progress with stateless arithmetic. Evaluate pins both ends, then
 * picks a formula by curve, and the bounce curves share OutBounce, mirrored for the way in and
 * halved for both ways. The back and elastic curves leave the 0 to 1 range between the ends, so
 * callers must accept such values.
 */
namespace Pyrelane.Engine.Tweens;

/// <summary>Evaluates easing curves: from 0 at the start to 1 at the end, some overshooting between.</summary>
public static class Easing
{
    /// <summary>The curve used when a tween sets none.</summary>
    public const Ease Default = Ease.OutQuad;

    public static float Evaluate(Ease ease, float t)
    {
        const float back = 1.70158f;
        // Progress outside the range is pinned before the curve is looked at, so an unknown ease
        // throws only for values strictly between 0 and 1.
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        return ease switch
        {
            Ease.Unset => Evaluate(Default, t),
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - ((1 - t) * (1 - t)),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (MathF.Pow((-2 * t) + 2, 2) / 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - (MathF.Pow((-2 * t) + 2, 3) / 2),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1 - MathF.Pow(1 - t, 4),
            Ease.InOutQuart => t < 0.5f ? 8 * t * t * t * t : 1 - (MathF.Pow((-2 * t) + 2, 4) / 2),
            Ease.InBack => ((back + 1) * t * t * t) - (back * t * t),
            Ease.OutBack => 1 + ((back + 1) * MathF.Pow(t - 1, 3)) + (back * MathF.Pow(t - 1, 2)),
            Ease.InOutBack => t < 0.5f
                ? MathF.Pow(2 * t, 2) * ((((back * 1.525f) + 1) * 2 * t) - (back * 1.525f)) / 2
                : ((MathF.Pow((2 * t) - 2, 2) * ((((back * 1.525f) + 1) * ((t * 2) - 2)) + (back * 1.525f))) + 2) / 2,
            Ease.InElastic => -MathF.Pow(2, (10 * t) - 10) * MathF.Sin(((t * 10) - 10.75f) * (2 * MathF.PI / 3)),
            Ease.OutElastic => (MathF.Pow(2, -10 * t) * MathF.Sin(((t * 10) - 0.75f) * (2 * MathF.PI / 3))) + 1,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2, (20 * t) - 10) * MathF.Sin(((20 * t) - 11.125f) * (2 * MathF.PI / 4.5f))) / 2
                : (MathF.Pow(2, (-20 * t) + 10) * MathF.Sin(((20 * t) - 11.125f) * (2 * MathF.PI / 4.5f)) / 2) + 1,
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - (2 * t))) / 2 : (1 + OutBounce((2 * t) - 1)) / 2,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease"),
        };
    }

    /// <summary>
    /// Four parabolas of the same steepness, each shifted to its own low point. As n is d squared,
    /// neighbours meet at exactly 1: at t = 2 / d the third gives 0.25 * 0.25 + 0.9375 = 1. Each
    /// later branch shifts t before squaring it, as the assignment runs before the right-hand t is
    /// read.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        if (t < 2 / d)
            return (n * (t -= 1.5f / d) * t) + 0.75f;
        if (t < 2.5 / d)
            return (n * (t -= 2.25f / d) * t) + 0.9375f;
        return (n * (t -= 2.625f / d) * t) + 0.984375f;
    }
}
