/*
 * Checks the mapping from window units through pixels to a canvas of fixed height, whose width
 * follows the window's shape.
 */
using System.Numerics;
using Pyrelane.Desktop.Platform;
using Pyrelane.Desktop.Startup;

namespace Pyrelane.Desktop.Tests.Platform;

public sealed class CanvasMappingTests
{
    /// <summary>
    /// The width is 1920 times the window's ratio: 1280 / 800 gives 3072 and 450 / 800 gives 1080.
    /// Doubling the pixels changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 1280, 800, 3072)]
    [InlineData(1280, 800, 2560, 1600, 3072)]
    [InlineData(450, 800, 450, 800, 1080)]
    [InlineData(800, 1866, 1600, 3732, 823.15)]
    public void The_canvas_is_1920_high_and_as_wide_as_the_window_allows(int w, int h, int pw, int ph, float canvasWidth)
    {
        var mapping = new CanvasMapping(new WindowSize(w, h), new WindowSize(pw, ph));

        Assert.Equal(1920, mapping.CanvasSize.Y);
        Assert.Equal(canvasWidth, mapping.CanvasSize.X, 0.01f);
    }

    /// <summary>
    /// At double density x = 640 becomes pixel 1280, and 1920 / 1600 = 1.2 canvas units per pixel
    /// give 1536. At single density it is 640 * 2.4, the same point.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 0, 0, 0, 0)]
    [InlineData(1280, 800, 640, 400, 1536, 960)]
    [InlineData(1280, 800, 1280, 800, 3072, 1920)]
    [InlineData(2560, 1600, 640, 400, 1536, 960)]
    public void Pointer_positions_in_window_units_land_on_the_same_canvas_point_at_any_density(
        int pixelWidth, int pixelHeight, float x, float y, float canvasX, float canvasY)
    {
        var mapping = new CanvasMapping(new WindowSize(1280, 800), new WindowSize(pixelWidth, pixelHeight));

        var point = mapping.ToCanvas(mapping.ToPixels(x, y));

        Assert.Equal(new Vector2(canvasX, canvasY), point, (a, b) => Vector2.Distance(a, b) < 0.01f);
    }

    /// <summary>
    /// One zero side is enough, and so is a pixel size of zero under a window that has an area.
    /// </summary>
    [Theory]
    [InlineData(0, 800, 0, 800)]
    [InlineData(1280, 0, 1280, 0)]
    [InlineData(1280, 800, 0, 0)]
    public void A_window_without_area_is_not_drawn(int w, int h, int pw, int ph)
    {
        Assert.False(new CanvasMapping(new WindowSize(w, h), new WindowSize(pw, ph)).IsDrawable);
    }
}
