/*
 * Holds fixed interface colours given as red, green and blue from 0 to 255, each fully opaque
 * because no alpha is passed.
 */
using SkiaSharp;

namespace Pyrelane.Art.Palette;

/// <summary>The ten named colours that features pick by name for texts and tints.</summary>
public static class UiColor
{
    public static SKColor DarkBlue { get; } = new(0, 48, 96);
    public static SKColor Blue { get; } = new(0, 126, 255);
    /// <summary>
    /// Keeps DarkBlue's ratio of green to blue, 1 to 2, at under half its strength.
    /// </summary>
    public static SKColor InactiveBlue { get; } = new(0, 20, 40);
    public static SKColor Green { get; } = new(32, 201, 68);
    public static SKColor Red { get; } = new(232, 58, 58);
    public static SKColor Yellow { get; } = new(244, 232, 23);
    public static SKColor Brown { get; } = new(118, 55, 4);
    public static SKColor Purple { get; } = new(143, 43, 143);
    public static SKColor Golden { get; } = new(244, 171, 22);
    public static SKColor White { get; } = new(255, 255, 255);
}
