/*
 * Checks how an InterfaceRoot turns a window size in pixels into canvas units, and how safe insets
 * reach the elements laid out in it. Tests create or resize a root, run Update(0) where elements
 * must be arranged, then read the reference size, scale or bounds. SafeAreaHelper and ScreenState
 * are static and answer for the root registered last through ScreenState.Use, so a test that uses
 * them registers a root first and disposes the registration.
 */
using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Screen;

namespace Pyrelane.Engine.Tests.Screen;

public sealed class CanvasFittingTests
{
    /// <summary>
    /// The width stays 1080 units. 1125 x 2436 is taller than 9:16, so its height becomes 1080 *
    /// 2436 / 1125 = 2338.56; the two wider screens keep 1920.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1920)]
    [InlineData(1125, 2436, 2338.56)]
    [InlineData(1536, 2048, 1920)]
    [InlineData(1280, 800, 1920)]
    public void Only_screens_taller_than_nine_by_sixteen_raise_the_reference_height(int width, int height, float referenceHeight)
    {
        var root = new InterfaceRoot(width, height);

        Assert.Equal(1080, root.ReferenceResolution.X);
        Assert.Equal(referenceHeight, root.ReferenceResolution.Y, 1);
        Assert.True(root.CanvasSize.X >= 1079.9f, $"canvas {root.CanvasSize} is narrower than the 1080 column");
    }

    [Fact]
    public void Turning_a_tall_screen_back_to_nine_by_sixteen_restores_the_configured_height_within_a_frame()
    {
        var root = new InterfaceRoot(1125, 2436);

        root.Resize(1080, 1920);
        root.Update(0);

        Assert.Equal(new Vector2(1080, 1920), root.ReferenceResolution);
        Assert.Equal(1, root.PixelsPerUnit, 4);
    }

    [Fact]
    public void The_test_safe_area_pulls_the_hud_in_from_the_notch_and_the_home_bar_on_the_next_frame()
    {
        var root = new InterfaceRoot(1125, 2436);
        using var current = ScreenState.Use(root);
        var safe = new SafeArea();
        root.Layer(UiLayer.Hud).Add(safe);
        var top = new Element { Anchors = Anchors.TopLeft, Pivot = Vector2.Zero, Size = new(10, 10) };
        var bottom = new Element { Anchors = Anchors.BottomLeft, Pivot = Vector2.UnitY, Size = new(10, 10) };
        safe.Add(top, bottom);
        root.Update(0);
        Assert.Equal(0, top.CanvasBounds.Y);

        SafeAreaHelper.TestSafeAreaEnabled = true;
        // Y counts up from the bottom edge: 102 + 2202 = 2304, which leaves 132 pixels at the top
        // of 2436.
        Assert.Equal(new Rect(0, 102, 1125, 2202), Round(SafeAreaHelper.SafeArea));
        Assert.Equal((132, 102, 0, 0), (MathF.Round(SafeAreaHelper.TopSafeAreaHeight), MathF.Round(SafeAreaHelper.BottomSafeAreaHeight),
            SafeAreaHelper.LeftSafeAreaWidth, MathF.Round(SafeAreaHelper.RightSafeAreaWidth)));
        root.Update(0);

        // In the raised reference units: 132 and 102 pixels of a 2436-pixel screen that spans 2338.56 units.
        Assert.Equal(126.72f, top.CanvasBounds.Y, 1);
        // One pixel is 1080 / 1125 = 0.96 units, so the 102 pixels at the bottom become 97.92.
        Assert.Equal(root.CanvasSize.Y - 97.92f, bottom.CanvasBounds.Bottom, 1);

        SafeAreaHelper.TestSafeAreaEnabled = false;
        root.Update(0);
        Assert.Equal(0, top.CanvasBounds.Y, 3);
    }

    [Fact]
    public void Fixed_insets_follow_the_scale_when_the_window_changes_size()
    {
        var root = new InterfaceRoot(2560, 1440);
        // Insets are given in pixels as left, top, right, bottom. The scale is 1440 / 1920 = 0.75
        // pixels per unit, so 72 pixels make 96 units.
        root.Resize(2560, 1440, new Insets(0, 72, 0, 36));
        Assert.Equal(96, root.SafeInsets.Top, 3);

        root.Resize(1280, 720, new Insets(0, 72, 0, 36));

        // At 720 pixels high the scale halves to 0.375, so the same 72 pixels now take 192 units.
        Assert.Equal(192, root.SafeInsets.Top, 3);
        Assert.Equal(96, root.SafeInsets.Bottom, 3);
    }

    [Fact]
    public void Each_game_keeps_its_own_screen_and_the_helpers_follow_the_one_started_last()
    {
        var first = new InterfaceRoot(1280, 800);
        var second = new InterfaceRoot(450, 800);
        using var firstRuns = ScreenState.Use(first);
        var secondRuns = ScreenState.Use(second);

        Assert.Equal(450, ScreenState.Width);
        SafeAreaHelper.TestSafeAreaEnabled = true;
        first.Update(0);
        second.Update(0);
        // The test area was switched on while the second screen was current, so the first keeps
        // zero insets although it updates too.
        Assert.Equal(Insets.Zero, first.SafeInsets);
        Assert.NotEqual(0, second.SafeInsets.Top);

        // Disposed by hand, not by a using, to see the first screen become current again; the test
        // flag does not carry over to it.
        secondRuns.Dispose();
        Assert.Equal(1280, ScreenState.Width);
        Assert.False(SafeAreaHelper.TestSafeAreaEnabled);
    }

    private static Rect Round(Rect r) => new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));
}
