/*
 * Checks the frame rate line in an interface root without a running game. The view reads its
 * numbers from the Rates object each test can change, and both those numbers and its switch show
 * only after the root's next Update.
 */
using System.Numerics;
using Pyrelane.App.Debug;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Profiling;

namespace Pyrelane.Desktop.Tests;

public sealed class FpsProfilerViewTests
{
    private readonly Rates _rates = new() { CurrentFps = 60, AverageFps = 50, MinFps = 30, MaxFps = 60 };

    [Fact]
    public void On_a_full_hd_portrait_screen_the_line_sits_nineteen_pixels_in_at_the_sizes_the_height_gives()
    {
        var root = new InterfaceRoot(1080, 1920);
        var view = new FpsProfilerView(_rates, root);

        root.Update(0);

        Assert.True(view.IsShown);
        Assert.Equal("60 | AVG: 50 | MIN: 30 | MAX: 60", view.Text);
        // The height is 2 percent of the screen's, 1920 * 0.02 = 38.4; Round trims float noise to
        // one decimal so the rectangles can be compared exactly.
        Assert.Equal(new Rect(19, 19, 1080, 38.4f), Round(view.CanvasBounds));
        Assert.Equal(25, view.Children.OfType<Label>().Single().Style.Size, 3);
        // The point (40, 30) lies inside the line's rectangle, so finding nothing there shows that
        // the line lets pointers through to what is below.
        Assert.Null(root.HitTest(new Vector2(40, 30)));
    }

    [Fact]
    public void The_line_keeps_below_the_notch_and_follows_the_rates_and_its_switch()
    {
        var root = new InterfaceRoot(1125, 2436);
        var view = new FpsProfilerView(_rates, root);
        root.Screen.TestSafeAreaEnabled = true;
        root.Update(0);

        // 132 pixels of notch and 24 of margin, in a canvas of 1.0417 pixels per unit.
        Assert.Equal(156 / root.PixelsPerUnit, view.CanvasBounds.Y, 1);

        _rates.CurrentFps = 12;
        root.Update(0);
        Assert.StartsWith("12 | ", view.Text);

        view.RenderFps = false;
        root.Update(0);
        Assert.False(view.IsShown);
    }

    private static Rect Round(Rect r) =>
        new(MathF.Round(r.X, 1), MathF.Round(r.Y, 1), MathF.Round(r.Width, 1), MathF.Round(r.Height, 1));

    private sealed class Rates : IFpsProfiler
    {
        public int CurrentFps { get; set; }

        public int MinFps { get; set; }

        public int MaxFps { get; set; }

        public int AverageFps { get; set; }
    }
}
