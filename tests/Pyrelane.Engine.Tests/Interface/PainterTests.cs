/*
 * Paints small interface trees into bitmaps and checks the pixels, the painter's counters and the
 * memory it allocates. A test adds elements to the layers of an InterfaceRoot, hands it to
 * InterfacePainter.Paint with a canvas over a bitmap and reads the result back. Most roots are 540
 * x 960, where a pixel spans two canvas units, so a pixel asserted at 250 lies at unit 500. Tests
 * of kept images paint one tree many times with one painter, since a part is drawn from an image
 * only after that painter has seen it hold still.
 */
using System.Numerics;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.Text;
using SkiaSharp;

namespace Pyrelane.Engine.Tests.Interface;

public sealed class PainterTests
{
    /// <summary>
    /// Anchors and pivot at the top left make the position the box's own top left corner inside its
    /// parent. The side of 200 units is 100 pixels in a 540 x 960 window, so Square(400, 0) covers
    /// pixels 200 to 300 across.
    /// </summary>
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
        // Blue and red overlap between units 100 and 200, and pixel 75 is unit 150, inside both.
        // It must come out blue although blue is added first: the layer decides, with Panels over
        // Hud, not the order of these calls.
        root.Layer(UiLayer.Panels).Add(blue);
        root.Layer(UiLayer.Hud).Add(red, faded, grey);
        // The lime box lies exactly where the transparent target is, so lime at pixel (50, 250)
        // shows that the cover left its hole open, whereas pixel (300, 250) lies outside the hole
        // and must be black.
        var below = Square(0, 400, SKColors.Lime);
        root.Layer(UiLayer.Hud).Add(below, target);
        var coverLayer = root.Layer(UiLayer.Tutorial);
        coverLayer.Add(cover);
        // Moves the stretched cover down by 300 units, or 150 pixels, so the colours checked at y
        // = 50 stay uncovered while the hole, at pixels 200 to 300 down, still falls inside it.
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
        // Red at half alpha over white leaves green at about 255 x 0.5 = 127, and the range allows
        // for rounding. A box painted at full strength would give 0 and one not painted 255.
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

        // At 1080 x 1920 a unit is one pixel, so the box fills pixels 0 to 199. The sampled
        // corners lie two pixels in, where about 1 % of the way is gone and red is still about
        // 252; the centre is halfway, so its red is near 127.
        var (start, end, middle) = (bitmap.GetPixel(x0, y0), bitmap.GetPixel(x1, y1), bitmap.GetPixel(100, 100));
        Assert.True(start.Red > 240 && start.Blue < 15, $"starts red: {start}");
        Assert.True(end.Blue > 240 && end.Red < 15, $"ends blue: {end}");
        Assert.InRange(middle.Red, 110, 145);
    }

    [Fact]
    public void Painting_a_still_interface_again_makes_no_garbage()
    {
        var root = new InterfaceRoot(540, 960);
        var panel = Square(20, 20, SKColors.Red);
        panel.Add(new Label("Every crew is out on a call", new TextStyle(Fonts.Body, 36, SKColors.Black) { Wrap = false })
        {
            Anchors = Anchors.TopLeft,
            Pivot = Vector2.Zero,
            Size = new(400, 50),
        });
        root.Layer(UiLayer.Panels).Add(panel);
        root.Layer(UiLayer.Hud).Add(Square(300, 600, SKColors.Blue));
        using var painter = new InterfacePainter();
        using var painted = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(painted);
        // Lets the painter make whatever it makes on first use or after some still frames before
        // the count starts, so that only the steady state is measured.
        for (var frame = 0; frame < 200; frame++)
            painter.Paint(canvas, root);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
            painter.Paint(canvas, root);

        // Walking the layers through the root's list interface boxed its enumerator: 32 bytes a frame.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_faded_group_paints_all_its_children_even_those_outside_its_own_box()
    {
        // A small group whose children reach out of it: a box beside it with a thick outline, a text too long for its box.
        static InterfaceRoot Scene(float alpha)
        {
            var root = new InterfaceRoot(540, 960);
            var group = Square(0, 0, SKColors.Red);
            group.Size = new(60, 60);
            group.Alpha = alpha;
            // In pixels the group ends at 30, while this box spans 150 to 250 across and 50 to 150
            // down. Cutting the group's painting off at its own bounds would lose the box
            // entirely, together with its outline.
            var beside = Square(300, 100, SKColors.Blue);
            beside.OutlineWidth = 24;
            beside.OutlineColor = SKColors.Lime;
            var style = new TextStyle(Fonts.Body, 48, SKColors.Black) { Wrap = false, OutlineWidth = 6, OutlineColor = SKColors.Yellow };
            var text = new Label("Every crew is out on a call", style)
            {
                Anchors = Anchors.TopLeft,
                Pivot = Vector2.Zero,
                Position = new(0, 600),
                Size = new(40, 60),
            };
            group.Add(beside, text);
            root.Layer(UiLayer.Hud).Add(group);
            return root;
        }

        using var painter = new InterfacePainter();
        using var faded = new SKBitmap(540, 960);
        using (var canvas = new SKCanvas(faded))
        {
            canvas.Clear(SKColors.White);
            painter.Paint(canvas, Scene(0.5f));
        }

        // The same scene painted whole on its own, then laid over white at half strength.
        using var expected = new SKBitmap(540, 960);
        using (var whole = new SKBitmap(540, 960))
        {
            using (var canvas = new SKCanvas(whole))
            {
                // A transparent ground keeps the scene's own alpha, so laying the image over white
                // fades only what was painted. Fading the finished image once is the rule being
                // checked: fading each piece separately would let overlapped paint, such as an
                // outline under its glyph, show through.
                canvas.Clear(SKColors.Transparent);
                painter.Paint(canvas, Scene(1));
            }

            using var canvasExpected = new SKCanvas(expected);
            using var half = new SKPaint { Color = SKColors.White.WithAlpha(127) };
            using var image = SKImage.FromBitmap(whole);
            canvasExpected.Clear(SKColors.White);
            canvasExpected.DrawImage(image, 0, 0, SKSamplingOptions.Default, half);
        }

        var worst = 0;
        for (var y = 0; y < 960; y += 2)
        {
            for (var x = 0; x < 540; x += 2)
            {
                var (a, b) = (faded.GetPixel(x, y), expected.GetPixel(x, y));
                worst = Math.Max(worst, Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))));
            }
        }

        Assert.InRange(worst, 0, 3);
        // Both reach-outs were really painted: the box beside, and the text well past its own box.
        Assert.NotEqual(SKColors.White, faded.GetPixel(200, 100));
        // The text's box is 40 units wide and ends at pixel 20, so counting from pixel 60 takes in
        // only glyphs that run out of it. The box beside ends, outline included, well above row
        // 290.
        var inkPastTheBox = 0;
        for (var y = 290; y < 340; y++)
        {
            for (var x = 60; x < 200; x++)
                inkPastTheBox += faded.GetPixel(x, y) == SKColors.White ? 0 : 1;
        }

        Assert.True(inkPastTheBox > 100, $"{inkPastTheBox} pixels of text past its box");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_icon_looks_as_its_shapes_drawn_straight_at_every_size_it_is_shown(bool tinted)
    {
        // A picture with hard edges and a thin stroke, where a stale or misscaled image shows at once.
        var recorder = new SKPictureRecorder();
        var recording = recorder.BeginRecording(SKRect.Create(0, 0, 40, 20));
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.Blue })
        {
            recording.DrawCircle(10, 10, 9, paint);
            paint.Color = SKColors.Orange;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 1.5f;
            recording.DrawLine(22, 2, 38, 18, paint);
        }

        using var picture = recorder.EndRecording();
        var sprite = new Sprite("mark", picture, 40, 20);
        var root = new InterfaceRoot(540, 960);
        var icon = new Icon(sprite) { Anchors = Anchors.TopLeft, Pivot = Vector2.Zero, Position = new(40, 40), Tint = tinted ? SKColors.Red : null };
        root.Layer(UiLayer.Hud).Add(icon);
        using var painter = new InterfacePainter();
        // One icon and one painter go through the sizes, and 400 comes back after 150, so an image
        // kept from an earlier size and drawn wrongly at the next would differ from the straight
        // drawing.
        foreach (var size in new[] { 400f, 150f, 400f })
        {
            icon.Size = new(size, size / 2);
            using var painted = new SKBitmap(540, 960);
            using (var canvas = new SKCanvas(painted))
            {
                canvas.Clear(SKColors.White);
                painter.Paint(canvas, root);
            }

            using var straight = new SKBitmap(540, 960);
            using (var canvas = new SKCanvas(straight))
            {
                canvas.Clear(SKColors.White);
                // The last call acts on the picture first: scaled by size / 40 into canvas units,
                // moved 40 units, then halved into pixels. At size 400 the picture's corner (40,
                // 20) becomes (400, 200), then (440, 240), then pixel (220, 120).
                canvas.Scale(0.5f);
                canvas.Translate(40, 40);
                canvas.Scale(size / 40);
                using var filter = tinted ? SKColorFilter.CreateBlendMode(SKColors.Red, SKBlendMode.SrcIn) : null;
                using var paint = new SKPaint { ColorFilter = filter };
                canvas.DrawPicture(picture, paint);
            }

            var (total, worst) = (0L, 0);
            for (var y = 0; y < 150; y++)
            {
                for (var x = 0; x < 260; x++)
                {
                    var (a, b) = (painted.GetPixel(x, y), straight.GetPixel(x, y));
                    // Adds up the three channels, so one pixel can reach 765; the limits below are
                    // on this sum, not on a single channel as in WorstDifference.
                    var difference = Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
                    (total, worst) = (total + difference, Math.Max(worst, difference));
                }
            }

            // Placed pixel for pixel, only rounding to an eighth of a pixel may show at the edges.
            Assert.True(total / (150.0 * 260) < 0.5, $"mean difference {total / (150.0 * 260):F2} at {size}");
            Assert.True(worst < 48, $"worst difference {worst} at {size}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_icon_that_changes_size_every_frame_paints_without_making_an_image_each_frame(bool tinted)
    {
        // A pulsing button's icon is never at one size twice: each size made into an image of its own would allocate
        // every frame and keep hundreds of images.
        var recorder = new SKPictureRecorder();
        var recording = recorder.BeginRecording(SKRect.Create(0, 0, 40, 40));
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.Blue })
            recording.DrawCircle(20, 20, 18, paint);
        using var picture = recorder.EndRecording();
        var root = new InterfaceRoot(540, 960);
        var icon = new Icon(new Sprite("pulse", picture, 40, 40))
        {
            Anchors = Anchors.TopLeft,
            Pivot = Vector2.Zero,
            Position = new(40, 40),
            Tint = tinted ? SKColors.Red : null,
        };
        root.Layer(UiLayer.Hud).Add(icon);
        using var painter = new InterfacePainter();
        using var painted = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(painted);
        // Sets both sides from the frame number: 100 units at frame 0, 174 at 200 and about 284.6
        // at 499. The size only grows, by less than a fifth of a pixel a frame, so no frame can
        // reuse the exact size of an earlier one.
        void Pulse(int frame)
        {
            icon.Size = new Vector2(100 + (frame * 0.37f));
            painter.Paint(canvas, root);
        }

        for (var frame = 0; frame < 200; frame++)
            Pulse(frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Goes on from frame 200 instead of starting over, as the sizes of the first loop could
        // already be known to the painter.
        for (var frame = 200; frame < 500; frame++)
            Pulse(frame);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 300.0;

        // Laying the resized icon out costs a few bytes; an image a frame costs a couple of thousand.
        Assert.True(perFrame < 256, $"{perFrame:F0} bytes a frame");
    }
    /// <summary>A panel that holds still beside a HUD counter that changes every frame, under a lesson's cover.</summary>
    private sealed class StillPanel
    {
        public StillPanel()
        {
            var recorder = new SKPictureRecorder();
            var recording = recorder.BeginRecording(SKRect.Create(0, 0, 40, 40));
            using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.Blue })
                recording.DrawCircle(20, 20, 18, paint);
            var style = new TextStyle(Fonts.Body, 48, SKColors.Black) { Wrap = false };
            Panel = Square(100, 300, SKColors.SteelBlue);
            Panel.Size = new(800, 600);
            // Its box does not follow its text, so a new text moves nothing but the glyphs.
            Title = new Label("Lobby", style)
            {
                Anchors = Anchors.TopLeft,
                Pivot = Vector2.Zero,
                Position = new(40, 40),
                Fit = Fit.None,
                Size = new(400, 70),
            };
            // Spans units 40 to 240 across in the panel, while the mark's circle starts at 200 + 2
            // x 4 = 208. This overlap is what makes raising the badge above its siblings visible;
            // without it that case would change no pixel.
            Badge = Square(40, 200, SKColors.Red);
            Mark = new Icon(new Sprite("mark", recorder.EndRecording(), 40, 40))
            {
                Anchors = Anchors.TopLeft,
                Pivot = Vector2.Zero,
                Position = new(200, 200),
                Size = new(160, 160),
            };
            Progress = new Ring { Anchors = Anchors.TopLeft, Pivot = Vector2.Zero, Position = new(500, 200), Size = new(200, 200), Thickness = 30, Progress = 0.25f, Color = SKColors.Yellow };
            Panel.Add(Title, Badge, Mark, Progress);
            Root.Layer(UiLayer.Panels).Add(Panel);
            Cash = new Label("0", style) { Anchors = Anchors.TopLeft, Pivot = Vector2.Zero, Position = new(40, 40) };
            Root.Layer(UiLayer.Hud).Add(Cash);
            // A lesson's cover with a hole round the badge, which follows the badge wherever it goes.
            var cover = new HoleMask { Anchors = Anchors.Stretch, Color = SKColors.Black.WithAlpha(100) };
            cover.Holes.Add(Badge);
            Root.Layer(UiLayer.Tutorial).Add(cover);
        }

        /// <summary>
        /// Made by its initializer, which runs before the constructor's body, so the constructor
        /// can already add to its layers.
        /// </summary>
        public InterfaceRoot Root { get; } = new(540, 960);

        public Box Panel { get; }

        public Label Title { get; }

        public Box Badge { get; }

        public Icon Mark { get; }

        public Ring Progress { get; }

        public Label Cash { get; }

        /// <summary>
        /// Writes the frame number into the counter, so two paintings can be compared only when
        /// they are given the same number. The caller owns the returned bitmap and disposes it.
        /// </summary>
        public SKBitmap Paint(InterfacePainter painter, int frame)
        {
            Cash.Text = frame.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var bitmap = new SKBitmap(540, 960);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.White);
            painter.Paint(canvas, Root);
            return bitmap;
        }
    }

    [Fact]
    public void A_panel_that_holds_still_is_drawn_from_one_image_looking_as_it_did()
    {
        var scene = new StillPanel();
        using var painter = new InterfacePainter();
        using var first = scene.Paint(painter, 1);
        // Taken from the first painting, when nothing could have held still yet, so it stands for
        // the whole tree painted piece by piece. The count is of one painting, not a running
        // total, which is what lets it be compared with the later one.
        var everyElement = painter.ElementsPainted;
        for (var frame = 2; frame < 12; frame++)
            scene.Paint(painter, frame).Dispose();
        using var kept = scene.Paint(painter, 1);

        Assert.Equal(1, painter.PartsFromImages);
        // The panels' layer with the panel and its four children is one image; the HUD with its counter and the cover,
        // whose hole follows the badge, are painted as ever.
        Assert.Equal(everyElement - 5, painter.ElementsPainted);
        Assert.InRange(WorstDifference(first, kept), 0, 3);
    }

    [Theory]
    [InlineData("title's text")]
    [InlineData("title's colour")]
    [InlineData("badge's colour")]
    [InlineData("badge's outline")]
    [InlineData("badge faded")]
    [InlineData("badge greyed")]
    [InlineData("badge hidden")]
    [InlineData("badge moved")]
    [InlineData("badge grown")]
    [InlineData("badge raised")]
    [InlineData("mark tinted")]
    [InlineData("ring filled")]
    [InlineData("ring coloured")]
    [InlineData("child added")]
    [InlineData("panel moved")]
    [InlineData("panel cornered")]
    public void A_change_inside_a_kept_panel_is_painted_at_the_next_frame(string change)
    {
        var scene = new StillPanel();
        using var painter = new InterfacePainter();
        for (var frame = 0; frame < 12; frame++)
            scene.Paint(painter, frame).Dispose();
        // Makes sure the panel is really drawn from an image before it is changed; otherwise the
        // case would pass without testing anything kept.
        Assert.Equal(1, painter.PartsFromImages);
        using var before = scene.Paint(painter, 12);

        Action<StillPanel> make = change switch
        {
            "title's text" => static s => s.Title.Text = "Lobby!",
            "title's colour" => static s => s.Title.Style = s.Title.Style with { Color = SKColors.Green },
            "badge's colour" => static s => s.Badge.Color = SKColors.Purple,
            "badge's outline" => static s => (s.Badge.OutlineWidth, s.Badge.OutlineColor) = (12, SKColors.Black),
            "badge faded" => static s => s.Badge.Alpha = 0.5f,
            "badge greyed" => static s => s.Badge.Grey = true,
            "badge hidden" => static s => s.Badge.Visible = false,
            "badge moved" => static s => s.Badge.Position += new Vector2(30, 0),
            "badge grown" => static s => s.Badge.Size += new Vector2(0, 60),
            "badge raised" => static s => s.Badge.SetSiblingIndex(int.MaxValue),
            "mark tinted" => static s => s.Mark.Tint = SKColors.Orange,
            "ring filled" => static s => s.Progress.Progress = 0.75f,
            "ring coloured" => static s => s.Progress.Color = SKColors.Teal,
            "child added" => static s => s.Panel.Add(Square(600, 450, SKColors.Navy)),
            "panel moved" => static s => s.Panel.Position += new Vector2(0, 40),
            "panel cornered" => static s => s.Panel.CornerRadius = 80,
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        // The change comes after the image was made, and the old painter gets a single frame to
        // show it. A fresh painter, which has kept nothing, then gives the look to compare with.
        make(scene);
        using var after = scene.Paint(painter, 12);
        using var fresh = new InterfacePainter();
        using var expected = scene.Paint(fresh, 12);

        // Guards the next check: as the expected look differs from the old one by more than 40, a
        // stale image can't pass within the 3 allowed below.
        Assert.True(WorstDifference(before, expected) > 40, $"the change '{change}' shows");
        Assert.InRange(WorstDifference(after, expected), 0, 3);
    }

    [Fact]
    public void Buttons_far_apart_on_a_layer_are_kept_each_rather_than_as_one_image_of_the_space_between()
    {
        // Two buttons of four elements in opposite corners of the HUD, inside its safe area that paints nothing itself,
        // and one alone on the layer above, as the account stand-in's button is: each 100 pixels a side in a window of
        // 540 x 960.
        var root = new InterfaceRoot(540, 960);
        static Box Button(float x, float y)
        {
            // The three marks run down the diagonal and end at unit 190 of the button's 200, so
            // nothing reaches past the button's own box and its image needs little more than 100 x
            // 100 pixels.
            var button = Square(x, y, SKColors.Teal);
            foreach (var (at, colour) in new[] { (10f, SKColors.Red), (70f, SKColors.Gold), (130f, SKColors.Navy) })
            {
                var mark = Square(at, at, colour);
                mark.Size = new(60, 60);
                button.Add(mark);
            }

            return button;
        }

        var safeArea = new Element { Anchors = Anchors.Stretch };
        safeArea.Add(Button(0, 0), Button(880, 1720));
        root.Layer(UiLayer.Hud).Add(safeArea);
        root.Layer(UiLayer.StandInDialogs).Add(Button(0, 1720));
        using var painter = new InterfacePainter();
        using var first = Painted(painter, root);
        for (var frame = 0; frame < 12; frame++)
            Painted(painter, root).Dispose();
        using var kept = Painted(painter, root);

        Assert.Equal(3, painter.PartsFromImages);
        // Three buttons alone come to 30,000 pixels, and 110 a side allows a small margin round
        // each. One image reaching from corner to corner of the HUD would take 540 x 960 =
        // 518,400.
        Assert.InRange(painter.KeptPixels, 3 * 100 * 100, 3 * 110 * 110);
        Assert.InRange(WorstDifference(first, kept), 0, 3);
    }

    private static SKBitmap Painted(InterfacePainter painter, InterfaceRoot root)
    {
        var bitmap = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        painter.Paint(canvas, root);
        return bitmap;
    }

    [Fact]
    public void A_panel_that_changes_every_few_frames_stops_being_made_into_images()
    {
        // A timer's text that changes every ten frames: an image made after six still frames would be thrown away after
        // four, each time, costing more than painting the panel as it stands.
        var scene = new StillPanel();
        using var painter = new InterfacePainter();
        var fromImages = 0;
        for (var frame = 0; frame < 500; frame++)
        {
            if (frame % 10 == 0)
                scene.Title.Text = $"{frame / 10}s";
            scene.Paint(painter, frame).Dispose();
            // The first 100 frames are left out, as the painter may still make images there before
            // the repeated changes tell. After them each frame adds its count, so a single part
            // drawn from an image in 400 frames fails the test.
            if (frame >= 100)
                fromImages += painter.PartsFromImages;
        }

        Assert.Equal(0, fromImages);
        // Once it holds still again it is kept again.
        for (var frame = 500; frame < 1000; frame++)
            scene.Paint(painter, frame).Dispose();
        // The title holds still from its last change at frame 490, while the HUD's counter goes on
        // changing.
        Assert.Equal(1, painter.PartsFromImages);
    }

    /// <summary>
    /// Gives the largest gap in a single colour channel over all pixels, with alpha left out: 0 for
    /// equal colours, 255 for black against white. The loops take their bounds from a, so b must be
    /// at least as large.
    /// </summary>
    private static int WorstDifference(SKBitmap a, SKBitmap b)
    {
        var worst = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                worst = Math.Max(worst, Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue))));
            }
        }

        return worst;
    }
}
