/*
 * Covers the plain calculations behind screen fitting, without building an interface root, and the
 * setting of an element's opacity. Height factors compare a screen's shape with 9:16 portrait, and
 * the applied factor is never below 1 in the cases tested. NotchedSafeArea makes a test rectangle
 * from a screen height, and InsetsOf turns such a rectangle into distances from the screen's
 * edges.
 */
using Pyrelane.Engine.Extensions;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Screen;
using SkiaSharp;

namespace Pyrelane.Engine.Tests.Screen;

public sealed class ScreenFittingTests
{
    /// <summary>
    /// The factor is (height / width) / (16 / 9): 2436 / 1125 gives 1.218, while 800 / 1280 gives
    /// 0.352, which is applied as 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1, 1)]
    [InlineData(1125, 2436, 1.218, 1.218)]
    [InlineData(1536, 2048, 0.75, 1)]
    [InlineData(1280, 800, 0.352, 1)]
    public void Taller_screens_raise_the_height_factor_and_wider_ones_never_shrink_the_layout(
        float width, float height, float factor, float applied)
    {
        Assert.Equal(factor, AspectRatioHelper.HeightIncreaseFactorOf(width, height), 3);
        Assert.Equal(applied, AspectRatioHelper.AppliedHeightFactor(width, height), 3);
        Assert.Equal(2338.56, 1920 * AspectRatioHelper.AppliedHeightFactor(1125, 2436), 1);
    }

    [Fact]
    public void The_minimum_aspect_ratio_is_the_nine_by_sixteen_portrait_screen()
    {
        Assert.Equal(9f / 16, AspectRatioHelper.MinimumAspectRatio);
        // The arguments come to 6075 x 10800, again 9:16, so the factor depends on shape and not
        // on size.
        Assert.Equal(1, AspectRatioHelper.HeightIncreaseFactorOf(1080 * AspectRatioHelper.MinimumAspectRatio * 10, 10800));
    }

    [Fact]
    public void The_notched_test_area_keeps_the_phone_proportions_and_a_fixed_width()
    {
        var tall = SafeAreaHelper.NotchedSafeArea(2436);
        Assert.Equal(0, tall.X);
        Assert.Equal(102, tall.Y, 2);
        Assert.Equal(1125, tall.Width);
        Assert.Equal(2202, tall.Height, 2);

        var insets = SafeAreaHelper.InsetsOf(1125, 2436, tall);
        // The rectangle's Y counts from the bottom, so the top inset is 2436 - 102 - 2202 = 132.
        Assert.Equal(132, insets.Top, 2);
        Assert.Equal(102, insets.Bottom, 2);
        Assert.Equal(0, insets.Left);
        Assert.Equal(0, insets.Right, 2);

        // On a screen narrower than the phone the right inset goes negative.
        Assert.Equal(-45, SafeAreaHelper.InsetsOf(1080, 2436, tall).Right, 2);
    }

    [Fact]
    public void A_desktop_window_is_safe_all_over()
    {
        var whole = new Rect(0, 0, 1280, 800);
        Assert.Equal(new Insets(0, 0, 0, 0), SafeAreaHelper.InsetsOf(1280, 800, whole));
    }

    [Fact]
    public void Setting_alpha_keeps_the_colour_and_clamps_the_opacity()
    {
        var box = new Box { Color = new SKColor(10, 20, 30, 255) };

        box.SetAlpha(0.5f);
        // Half of 255 is 127.5, which rounds up to 128.
        Assert.Equal(new SKColor(10, 20, 30, 128), box.Color);
        box.SetAlpha(3);
        Assert.Equal(255, box.Color.Alpha);
        // SetAlpha is an extension method, so a null box reaches its body and gets an
        // ArgumentNullException, not a NullReferenceException.
        Assert.Throws<ArgumentNullException>(() => ((Box)null!).SetAlpha(1));
    }
}
