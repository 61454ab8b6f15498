/*
 * Checks the window's first size: a default of 1280 by 800 fitted to the screen, or the size asked
 * for, unchanged.
 */
using Pyrelane.Desktop.Platform;
using Pyrelane.Desktop.Startup;

namespace Pyrelane.Desktop.Tests.Platform;

public sealed class OpeningSizeTests
{
    /// <summary>
    /// Scales below 1 and NaN count as 1, and a usable area of zero sets no limit. Otherwise the
    /// height stays within nine tenths: 1440 * 0.9 = 1296, and 1296 * 1.6 gives 2074. The size
    /// never drops below 768 by 480 here.
    /// </summary>
    [Theory]
    [InlineData(1, 1920, 1080, 1280, 800)]
    [InlineData(2, 3840, 2160, 2560, 1600)]
    [InlineData(1.5f, 2880, 1620, 1920, 1200)]
    [InlineData(2, 2560, 1440, 2074, 1296)]
    [InlineData(1, 1366, 768, 1106, 691)]
    [InlineData(0.5f, 1920, 1080, 1280, 800)]
    [InlineData(float.NaN, 1920, 1080, 1280, 800)]
    [InlineData(2, 0, 0, 2560, 1600)]
    [InlineData(1, 200, 150, 768, 480)]
    public void The_default_grows_with_the_screens_scale_and_shrinks_to_fit_a_small_screen(
        float contentScale, int usableWidth, int usableHeight, int width, int height)
    {
        var size = OpeningSize.For(null, contentScale, new WindowSize(usableWidth, usableHeight));

        Assert.Equal(new WindowSize(width, height), size);
    }

    [Fact]
    public void A_size_asked_for_is_kept_whatever_the_screen()
    {
        Assert.Equal(new WindowSize(3000, 2000), OpeningSize.For(new WindowSize(3000, 2000), 2, new WindowSize(1920, 1080)));
    }
}
