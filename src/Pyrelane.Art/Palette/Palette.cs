using SkiaSharp;

namespace Pyrelane.Art.Palette;

/// <summary>The colours of the game's interface: cream panels, ink outlines and a few bright faces.</summary>
public static class Colors
{
    public static SKColor Ink { get; } = new(0xFF24304A);
    public static SKColor Paper { get; } = new(0xFFFFF8EA);
    public static SKColor Card { get; } = new(0xFFF3E6CB);
    public static SKColor CardEdge { get; } = new(0xFFE2D3B2);
    public static SKColor White { get; } = new(0xFFFFFFFF);
    public static SKColor Muted { get; } = new(0xFF6B7590);

    /// <summary>The dark see-through backing of HUD read-outs.</summary>
    public static SKColor Shade { get; } = new(0xD924304A);

    /// <summary>Behind an open panel.</summary>
    public static SKColor Dim { get; } = new(0xA624304A);

    /// <summary>The empty part of bars and tracks.</summary>
    public static SKColor Track { get; } = new(0x4024304A);

    public static SKColor Highlight { get; } = new(0xFFFFE9A8);

    /// <summary>Figures that went up: income, a shorter call time.</summary>
    public static SKColor Gain { get; } = new(0xFF358F35);

    /// <summary>Gains drawn on dark backings.</summary>
    public static SKColor GainBright { get; } = new(0xFF9BF07F);

    public static SKColor Shine { get; } = new(0x30FFFFFF);

    /// <summary>The ground the gallery and loading screens show when no city is drawn.</summary>
    public static SKColor Backdrop { get; } = new(0xFF9FD27C);

    public static SKColor BackdropFar { get; } = new(0xFFCDEBF5);
}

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

/// <summary>The ten named colours that features pick by name for texts and tints.</summary>
public static class UiColor
{
    public static SKColor DarkBlue { get; } = new(0, 48, 96);
    public static SKColor Blue { get; } = new(0, 126, 255);
    public static SKColor InactiveBlue { get; } = new(0, 20, 40);
    public static SKColor Green { get; } = new(32, 201, 68);
    public static SKColor Red { get; } = new(232, 58, 58);
    public static SKColor Yellow { get; } = new(244, 232, 23);
    public static SKColor Brown { get; } = new(118, 55, 4);
    public static SKColor Purple { get; } = new(143, 43, 143);
    public static SKColor Golden { get; } = new(244, 171, 22);
    public static SKColor White { get; } = new(255, 255, 255);
}
