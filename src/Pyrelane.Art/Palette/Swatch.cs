using SkiaSharp;

namespace Pyrelane.Art.Palette;

/// <summary>A face and the darker lip under it, as buttons, bars and title strips are drawn.</summary>
public readonly record struct Swatch(SKColor Face, SKColor Lip)
{
    public static Swatch Green { get; } = new(new SKColor(0xFF56C14B), new SKColor(0xFF358F35));
    public static Swatch Blue { get; } = new(new SKColor(0xFF3F9BF0), new SKColor(0xFF2569B8));
    public static Swatch Red { get; } = new(new SKColor(0xFFE94F3B), new SKColor(0xFFAE3023));
    public static Swatch DeepRed { get; } = new(new SKColor(0xFFAE3023), new SKColor(0xFF7E2018));
    public static Swatch Amber { get; } = new(new SKColor(0xFFFFBE2E), new SKColor(0xFFD1860F));
    public static Swatch Purple { get; } = new(new SKColor(0xFFB05CF0), new SKColor(0xFF7A34B8));
    public static Swatch Pale { get; } = new(new SKColor(0xFFFFFFFF), new SKColor(0xFFC9CFDD));

    /// <summary>The face a little lighter, for a button under the mouse.</summary>
    public SKColor HoverFace => Lighten(Face, 0.14f);

    private static SKColor Lighten(SKColor c, float by) => new(
        (byte)(c.Red + ((255 - c.Red) * by)), (byte)(c.Green + ((255 - c.Green) * by)), (byte)(c.Blue + ((255 - c.Blue) * by)),
        c.Alpha);
}
