using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Painting;
using SkiaSharp;

namespace Pyrelane.Engine.Tests.Interface;

public sealed class PainterTests
{
    private static Box Square(float x, float y, SKColor color) =>
        new() { Anchors = Anchors.TopLeft, Pivot = Vector2.Zero, Position = new(x, y), Size = new(200, 200), Color = color };

    [Fact]
    public void Layers_paint_in_order_scaled_to_the_window_with_group_alpha_grey_and_holes()
    {
        // 540 x 960 pixels: half a canvas unit per pixel.
        var root = new InterfaceRoot(540, 960);
        var red = Square(0, 0, SKColors.Red);
        var blue = Square(100, 0, SKColors.Blue);
        var faded = Square(400, 0, SKColors.Red);
        faded.Alpha = 0.5f;
        var grey = Square(700, 0, SKColors.Red);
        grey.Grey = true;
        var target = Square(0, 400, SKColors.Transparent);
        var cover = new HoleMask { Anchors = Anchors.Stretch, Color = SKColors.Black };
        cover.Holes.Add(target);
        root.Layer(UiLayer.Panels).Add(blue);
        root.Layer(UiLayer.Hud).Add(red, faded, grey);
        var below = Square(0, 400, SKColors.Lime);
        root.Layer(UiLayer.Hud).Add(below, target);
        var coverLayer = root.Layer(UiLayer.Tutorial);
        coverLayer.Add(cover);
        cover.Position = new(0, 300);

        using var bitmap = new SKBitmap(540, 960);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            using var painter = new InterfacePainter();
            painter.Paint(canvas, root);
        }

        Assert.Equal(SKColors.Red, bitmap.GetPixel(25, 50));
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(75, 50));
        var half = bitmap.GetPixel(250, 50);
        Assert.InRange(half.Green, 120, 135);
        var desaturated = bitmap.GetPixel(400, 50);
        Assert.True(desaturated.Red == desaturated.Green && desaturated.Green == desaturated.Blue);
        Assert.Equal(SKColors.Lime, bitmap.GetPixel(50, 250));
        Assert.Equal(SKColors.Black, bitmap.GetPixel(300, 250));
    }

    [Theory]
    [InlineData(GradientKind.DiagonalUp, 2, 197, 197, 2)]
    [InlineData(GradientKind.DiagonalDown, 2, 2, 197, 197)]
    public void A_diagonal_gradient_runs_from_one_corner_to_the_opposite_one(GradientKind kind, int x0, int y0, int x1, int y1)
    {
        var root = new InterfaceRoot(1080, 1920);
        var box = Square(0, 0, SKColors.White);
        box.Gradient = new Gradient(kind, [new(0, SKColors.Red), new(1, SKColors.Blue)]);
        root.Layer(UiLayer.Panels).Add(box);

        using var bitmap = new SKBitmap(1080, 1920);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var painter = new InterfacePainter();
            painter.Paint(canvas, root);
        }

        var (start, end, middle) = (bitmap.GetPixel(x0, y0), bitmap.GetPixel(x1, y1), bitmap.GetPixel(100, 100));
        Assert.True(start.Red > 240 && start.Blue < 15, $"starts red: {start}");
        Assert.True(end.Blue > 240 && end.Red < 15, $"ends blue: {end}");
        Assert.InRange(middle.Red, 110, 145);
    }
}
