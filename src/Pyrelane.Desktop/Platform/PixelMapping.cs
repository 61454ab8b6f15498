using System.Numerics;
using Pyrelane.Desktop.Startup;

namespace Pyrelane.Desktop.Platform;

/// <summary>
/// The window's size in window units, which the system reports the pointer in, and in pixels of its drawable area,
/// which everything is drawn and hit-tested in. The two differ on high-density screens.
/// </summary>
/// <param name="Window">The window's size in window units.</param>
/// <param name="Pixels">The size of its drawable area in pixels.</param>
public readonly record struct PixelMapping(WindowSize Window, WindowSize Pixels)
{
    /// <summary>Pixels per window unit: 1 on an ordinary screen, 2 on a typical high-density one.</summary>
    public float PixelDensity => Window.Height > 0 && Pixels.Height > 0 ? (float)Pixels.Height / Window.Height : 1;

    /// <summary>A point in window units, as the pointer reports it, in pixels of the drawable area.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * PixelDensity;

    /// <summary>True when both sizes have area, so there is something to draw into.</summary>
    public bool IsDrawable => Window is { Width: > 0, Height: > 0 } && Pixels is { Width: > 0, Height: > 0 };
}
