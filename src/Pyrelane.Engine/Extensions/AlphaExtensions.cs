using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Engine.Extensions;

/// <summary>Fades the colour of an interface image while keeping its hue.</summary>
public static class AlphaExtensions
{
    /// <summary>Replaces the opacity of the box's colour with <paramref name="alpha"/> (0 to 1, clamped); red, green and blue stay.</summary>
    public static void SetAlpha(this Box target, float alpha)
    {
        ArgumentNullException.ThrowIfNull(target);
        var clamped = float.IsFinite(alpha) ? Math.Clamp(alpha, 0, 1) : 1;
        target.Color = target.Color.WithAlpha((byte)MathF.Round(clamped * 255));
    }
}
