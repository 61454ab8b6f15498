using SkiaSharp;

namespace Pyrelane.Game.Shell.Views.Blocks;

/// <summary>
/// A gradient of any number of colour keys with opacity keys of their own, evaluated by blending linearly between
/// the keys on either side and holding the end keys beyond them.
/// </summary>
public sealed record ColorGradient(IReadOnlyList<GradientColorKey> ColorKeys, IReadOnlyList<GradientAlphaKey> AlphaKeys)
{
    /// <summary>Black to white, opaque throughout.</summary>
    public static ColorGradient Default { get; } = new(
        [new(SKColors.Black, 0), new(SKColors.White, 1)], [new(1, 0), new(1, 1)]);

    public SKColor Evaluate(float time)
    {
        var color = ColorKeys.Count == 0 ? SKColors.White : Sample(ColorKeys, time, k => k.Time, k => k.Color, UiGradient.Lerp);
        var alpha = AlphaKeys.Count == 0 ? 1 : Sample(AlphaKeys, time, k => k.Time, k => k.Alpha, (a, b, t) => a + ((b - a) * t));
        return color.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255));
    }

    private static TValue Sample<TKey, TValue>(
        IReadOnlyList<TKey> keys, float time, Func<TKey, float> at, Func<TKey, TValue> value, Func<TValue, TValue, float, TValue> lerp)
    {
        var sorted = keys.OrderBy(at).ToList();
        if (time <= at(sorted[0]))
            return value(sorted[0]);
        for (var i = 1; i < sorted.Count; i++)
        {
            if (time > at(sorted[i]))
                continue;
            var span = at(sorted[i]) - at(sorted[i - 1]);
            return lerp(value(sorted[i - 1]), value(sorted[i]), span <= 0 ? 1 : (time - at(sorted[i - 1])) / span);
        }

        return value(sorted[^1]);
    }
}
