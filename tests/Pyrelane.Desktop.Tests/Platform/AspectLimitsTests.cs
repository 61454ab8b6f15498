/*
 * Checks that a window's shape is held between 9:21 and 21:9 by changing its width alone, with
 * fixed examples and with random sizes.
 */
using CsCheck;
using Pyrelane.Desktop.Platform;
using Pyrelane.Desktop.Startup;

namespace Pyrelane.Desktop.Tests.Platform;

public sealed class AspectLimitsTests
{
    /// <summary>
    /// Widths round towards the allowed range: 800 * 21 / 9 = 1866.7 becomes 1866, and 800 * 9 / 21
    /// = 342.9 becomes 343. Rounding the other way would leave a size just outside the limits.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 1280)]
    [InlineData(450, 800, 450)]
    [InlineData(2100, 900, 2100)]
    [InlineData(900, 2100, 900)]
    [InlineData(2000, 800, 1866)]
    [InlineData(300, 800, 343)]
    [InlineData(1, 2400, 1029)]
    public void A_window_outside_the_shapes_keeps_its_height_and_gets_the_nearest_width(int width, int height, int held)
    {
        Assert.Equal(new WindowSize(held, height), AspectLimits.Clamp(new WindowSize(width, height)));
    }

    [Fact]
    public void A_held_size_is_allowed_and_stays_put() =>
        Gen.Int[1, 20000].Select(Gen.Int[1, 20000]).Sample((width, height) =>
        {
            var held = AspectLimits.Clamp(new WindowSize(width, height));
            var ratio = (double)held.Width / held.Height;
            return AspectLimits.Allows(held) && AspectLimits.Clamp(held) == held && held.Height == height
                && ratio >= 9.0 / 21 && ratio <= 21.0 / 9;
        });
}
