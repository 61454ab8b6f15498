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

    /// <summary>The cover of a presentation over everything: nothing of the panels beneath still reads through it.</summary>
    public static SKColor StageDim { get; } = new(0xEB141C2E);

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
