using System.Numerics;
using Pyrelane.Desktop.Startup;

namespace Pyrelane.Desktop.Platform;

/// <summary>
/// How the window's pixels map onto the interface canvas: the canvas is <see cref="CanvasHeight"/> units high whatever
/// the window's height, so a wider window only gains canvas width. Window units (what the system reports the pointer in)
/// and pixels differ on high-density screens.
/// </summary>
/// <param name="Window">The window's size in window units.</param>
/// <param name="Pixels">The size of its drawable area in pixels.</param>
public readonly record struct CanvasMapping(WindowSize Window, WindowSize Pixels)
{
    /// <summary>The canvas height in interface units.</summary>
    public const float CanvasHeight = 1920;

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale => Pixels.Height / CanvasHeight;

    /// <summary>The whole window in canvas units: the root rectangle of the interface.</summary>
    public Vector2 CanvasSize => new(Pixels.Width / Scale, CanvasHeight);

    /// <summary>Pixels per window unit: 1 on an ordinary screen, 2 on a typical high-density one.</summary>
    public float PixelDensity => Window.Height > 0 && Pixels.Height > 0 ? (float)Pixels.Height / Window.Height : 1;

    /// <summary>A point in window units, as the pointer reports it, in pixels of the drawable area.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * PixelDensity;

    /// <summary>A point in pixels, in canvas units.</summary>
    /// <remarks>Multiplied before dividing, so whole pixels on whole-unit canvases come out exact.</remarks>
    public Vector2 ToCanvas(Vector2 pixels) => Pixels.Height > 0 ? pixels * CanvasHeight / Pixels.Height : Vector2.Zero;

    /// <summary>True when both sizes have area, so there is something to draw into.</summary>
    public bool IsDrawable => Window is { Width: > 0, Height: > 0 } && Pixels is { Width: > 0, Height: > 0 };
}
