/*
 * Checks the window icon by the size of its pixel buffer, the alpha at its corners and centre and
 * its count of distinct colours, so no stored picture is needed.
 */
using Pyrelane.Desktop.Platform;

namespace Pyrelane.Desktop.Tests.Platform;

public sealed class WindowIconTests
{
    [Fact]
    public void The_emblem_fills_a_square_of_straight_alpha_pixels_with_see_through_corners_and_a_solid_middle()
    {
        var pixels = WindowIcon.Pixels();
        Assert.Equal(WindowIcon.Side * WindowIcon.Side * 4, pixels.Length);

        // Rows follow one another, four bytes a pixel with alpha last: pixel (1, 0) has its alpha
        // at byte 7.
        byte Alpha(int x, int y) => pixels[(((y * WindowIcon.Side) + x) * 4) + 3];
        var last = WindowIcon.Side - 1;
        Assert.All(new[] { Alpha(0, 0), Alpha(last, 0), Alpha(0, last), Alpha(last, last) }, a => Assert.Equal(0, a));
        Assert.Equal(255, Alpha(WindowIcon.Side / 2, WindowIcon.Side / 2));
        // Drawn, not a flat fill: the emblem has several colours.
        var colours = Enumerable.Range(0, pixels.Length / 4).Select(i => BitConverter.ToInt32(pixels, i * 4)).Distinct().Count();
        Assert.True(colours > 8, $"only {colours} colours");
    }
}
