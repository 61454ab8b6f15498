/*
 * Checks the scaling of pointer positions from window units to drawable pixels, and its fallback
 * for a window without area.
 */
using System.Numerics;
using Pyrelane.Desktop.Platform;
using Pyrelane.Desktop.Startup;

namespace Pyrelane.Desktop.Tests.Platform;

public sealed class PixelMappingTests
{
    /// <summary>
    /// The density is pixels over window units: 1920 / 1280 = 1.5, so x = 1280 lands on 1920.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 640, 400, 640, 400)]
    [InlineData(2560, 1600, 640, 400, 1280, 800)]
    [InlineData(1920, 1200, 1280, 800, 1920, 1200)]
    [InlineData(2560, 1600, 0, 0, 0, 0)]
    public void Pointer_positions_in_window_units_become_drawable_pixels(
        int pixelWidth, int pixelHeight, float x, float y, float pixelX, float pixelY)
    {
        var mapping = new PixelMapping(new WindowSize(1280, 800), new WindowSize(pixelWidth, pixelHeight));

        Assert.Equal(new Vector2(pixelX, pixelY), mapping.ToPixels(x, y));
    }

    /// <summary>
    /// A zero side would make the ratio zero or undefined, so the density must fall back to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 800, 0, 800)]
    [InlineData(1280, 0, 1280, 0)]
    [InlineData(1280, 800, 0, 0)]
    public void A_window_without_area_is_not_drawn_and_maps_one_to_one(int w, int h, int pw, int ph)
    {
        var mapping = new PixelMapping(new WindowSize(w, h), new WindowSize(pw, ph));

        Assert.False(mapping.IsDrawable);
        Assert.Equal(1, mapping.PixelDensity);
    }
}
