/*
 * Checks how elements get their size and place: anchors, rows, columns, grids, sizes taken from
 * content, and the canvas and safe area taken from the window. Most tests take a parent of known
 * size from Frame, give it a layout and children, run root.Layout and compare rectangles worked
 * out by hand. Placed gives a child's rectangle within its parent, rounded to whole units, so
 * neither the parent's own position nor float error enters into it. Two tests look at cost
 * instead: the memory allocated and the number of elements laid out again.
 */
using System.Numerics;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Text;

namespace Pyrelane.Engine.Tests.Interface;

public sealed class LayoutTests
{
    /// <summary>
    /// Wraps unless a test turns that off, which the tests on width and height rely on.
    /// </summary>
    private static readonly TextStyle _body = new(Fonts.Body, 36, SkiaSharp.SKColors.Black);

    /// <summary>
    /// Hands back the root for running layouts and the parent for adding children. Its offset of
    /// (100, 50) does not show in Placed, which works in the parent's own space.
    /// </summary>
    private static (InterfaceRoot Root, Element Parent) Frame(float width = 400, float height = 300)
    {
        var root = new InterfaceRoot();
        var parent = new Element { Anchors = Anchors.TopLeft, Pivot = Vector2.Zero, Size = new(width, height), Position = new(100, 50) };
        root.Layer(UiLayer.Panels).Add(parent);
        return (root, parent);
    }

    /// <summary>
    /// The padding leaves 380 by 280 starting at (10, 10). Along a stretched axis Size is added to
    /// the anchored length: StretchTop with -20 gives 380 - 20 = 360. Bottom right, the pivot
    /// corner goes to (390 - 5, 290 - 5), and taking off 60 by 40 gives (325, 245).
    /// </summary>
    public static TheoryData<Anchors, Vector2, Vector2, Vector2, Rect> AnchorCases => new()
    {
        // anchors, pivot, position, size -> rectangle in the parent (400 x 300, padding 10)
        { Anchors.Center, new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(150, 125, 100, 50) },
        { Anchors.Stretch, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(10, 10, 380, 280) },
        { Anchors.BottomRight, new(1, 1), new(-5, -5), new(60, 40), new Rect(325, 245, 60, 40) },
        { Anchors.StretchTop, new(0.5f, 0), new(0, 20), new(-20, 30), new Rect(20, 30, 360, 30) },
        { new Anchors(0, 0, 0.5f, 1), new(0, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(10, 10, 190, 280) },
    };

    [Theory]
    [MemberData(nameof(AnchorCases))]
    public void Anchors_place_a_child_inside_the_padding(Anchors anchors, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        var (root, parent) = Frame();
        parent.Padding = Insets.All(10);
        var child = new Element { Anchors = anchors, Pivot = pivot, Position = position, Size = size };
        parent.Add(child);
        root.Layout();

        // The child's own rectangle carried into the parent's space by its local transform,
        // padding included.
        var placed = child.Bounds.Transform(child.LocalTransform);
        Assert.Equal(expected, Round(placed));
    }

    [Fact]
    public void Arranging_rows_and_columns_again_each_frame_makes_no_garbage()
    {
        var (root, parent) = Frame(500, 300);
        parent.Layout = StackLayout.Column(5);
        var row = new Element { Size = new(0, 60), Layout = StackLayout.Row(10) with { Main = MainAlign.Center } };
        var growing = new Element { Grow = 1, Size = new(0, 20) };
        var changing = new Element { Size = new(100, 40) };
        parent.Add(row, new Element { Size = new(0, 30) });
        row.Add(growing, changing, new Element { Size = new(50, 40) });
        // The first layout may allocate; the measurement starts after it, so only repeated layouts
        // are counted.
        root.Layout();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            // A child that changes size each frame, as a counting text does, arranges its row and the column again.
            changing.Size = new(100 + (frame % 2), 40);
            root.Layout();
        }

        // The stacks made their slots and lengths anew at each arrangement, and summed through enumerators: about
        // 440 bytes a frame here.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last frame, 99, is odd, so the width is 101. The growing child takes 500 - 101 - 50
        // - 20 = 329, and the gap of 10 puts this one at 339.
        Assert.Equal(new Rect(339, 10, 101, 40), Placed(changing));
    }

    [Fact]
    public void A_row_shares_its_spare_length_among_growing_children_and_centres_across()
    {
        var (root, row) = Frame(500, 100);
        row.Layout = StackLayout.Row(10);
        var fixedChild = new Element { Size = new(100, 40) };
        var one = new Element { Grow = 1, Size = new(0, 20) };
        var three = new Element { Grow = 3, Size = new(0, 60) };
        row.Add(fixedChild, one, three);
        root.Layout();

        // Two gaps and the fixed child leave 500 - 100 - 20 = 380, shared 1 to 3 as 95 and 285.
        // Across, each child is centred in the 100 units, so the 20-high one starts at 40.
        Assert.Equal(new Rect(0, 30, 100, 40), Placed(fixedChild));
        Assert.Equal(new Rect(110, 40, 95, 20), Placed(one));
        Assert.Equal(new Rect(215, 20, 285, 60), Placed(three));
    }

    [Fact]
    public void A_column_stretches_its_children_and_wraps_text_to_its_width()
    {
        var (root, column) = Frame(300, 1000);
        column.Layout = StackLayout.Column(20);
        column.Padding = Insets.All(10);
        var text = new Label("Calls ring in the lobby and crews drive out to every one of them", _body);
        var box = new Element { Size = new(50, 40) };
        column.Add(text, box);
        root.Layout();

        // 300 less the padding on both sides. The box below gets the same 280 in spite of its own
        // width of 50.
        Assert.Equal(280, Placed(text).Width);
        Assert.True(text.TextLayout.LineCount > 1);
        Assert.False(text.TextLayout.Overflows);
        // The box's Y depends on the text's height once wrapped, so the text has to be measured at
        // the final width before the box is placed.
        Assert.Equal(new Rect(10, 10 + Placed(text).Height + 20, 280, 40), Placed(box));
    }

    [Fact]
    public void A_spread_row_divides_the_spare_width_by_the_number_of_children_within_its_bounds()
    {
        var (root, row) = Frame(420, 100);
        // The pair bounds the computed gap; 40 lies within 0 to 100 and is used as it is. The last
        // child ends at 380, leaving one gap's worth free at the right.
        row.Layout = StackLayout.Row() with { SpreadSpacing = (0, 100) };
        var children = Enumerable.Range(0, 3).Select(_ => new Element { Size = new(100, 50) }).ToArray();
        row.Add(children);
        root.Layout();

        // (420 - 300) / 3 = 40, not / 2.
        Assert.Equal([0f, 140f, 280f], children.Select(c => Placed(c).X));
    }

    [Fact]
    public void A_grid_fills_equal_cells_row_by_row_each_row_as_tall_as_its_tallest()
    {
        var (root, grid) = Frame(320, 500);
        grid.Layout = new GridLayout(3) { Spacing = 10 };
        var cells = new[] { 30f, 50f, 20f, 40f }.Select(h => new Element { Size = new(10, h) }).ToArray();
        grid.Add(cells);
        root.Layout();

        // Three columns and two gaps in 320 units make cells 100 wide, whatever the element's own
        // width. The first row is 50 high after its tallest, so the 30-high element grows to 50
        // and the next row starts at 60.
        Assert.Equal(new Rect(0, 0, 100, 50), Placed(cells[0]));
        Assert.Equal(new Rect(220, 0, 100, 50), Placed(cells[2]));
        Assert.Equal(new Rect(0, 60, 100, 40), Placed(cells[3]));
    }

    [Fact]
    public void Content_sized_parents_follow_their_children_and_hidden_children_take_no_room()
    {
        var (root, frame) = Frame();
        var card = new Element { Anchors = Anchors.TopLeft, Pivot = Vector2.Zero, Fit = Fit.Both, Padding = Insets.All(5), Layout = StackLayout.Column(10) };
        var a = new Element { Size = new(80, 20) };
        var b = new Element { Size = new(120, 30) };
        card.Add(a, b);
        frame.Add(card);
        root.Layout();
        // Width is the wider child plus padding, 120 + 10; height is 20 + 30, the gap of 10 and
        // the padding of 10.
        Assert.Equal(new Vector2(130, 70), card.ActualSize);

        b.Visible = false;
        root.Layout();
        // The gap goes along with the hidden child: 20 + 10 is 30, not 40.
        Assert.Equal(new Vector2(90, 30), card.ActualSize);
    }

    [Fact]
    public void A_stretched_panel_held_to_a_maximum_width_wraps_its_text_at_that_width()
    {
        var (root, frame) = Frame(900, 1500);
        // The anchors alone would make the panel 900 wide. The limit has to apply before the text
        // is measured, or the height would be that of fewer, longer lines.
        var panel = new Element { Anchors = Anchors.StretchTop, Pivot = new(0.5f, 0), Fit = Fit.Height, MaxSize = new(300, float.PositiveInfinity) };
        panel.Layout = StackLayout.Column();
        var text = new Label("Calls ring in the lobby and crews drive out to every one of them", _body);
        panel.Add(text);
        frame.Add(panel);
        root.Layout();

        Assert.Equal(300, panel.ActualSize.X);
        // The column has no padding and one child, so the two heights have to agree.
        Assert.Equal(text.ActualSize.Y, panel.ActualSize.Y);
        Assert.False(text.TextLayout.Overflows);
    }

    [Fact]
    public void A_row_too_short_for_its_texts_narrows_them_so_they_report_the_overflow()
    {
        var (root, row) = Frame(200, 60);
        row.Layout = StackLayout.Row(10);
        var name = new Label("Equipment room", _body with { Wrap = false });
        var value = new Label("12,345", _body with { Wrap = false });
        row.Add(name, value);
        root.Layout();

        // The second text has to stay inside the row instead of being pushed out of it; the half
        // unit allows for rounding.
        Assert.True(Placed(value).Right <= 200.5f);
        // The row hides no shortage: a narrowed text that cannot wrap says so itself, which is
        // what makes the fault findable.
        Assert.True(name.TextLayout.Overflows);
    }

    [Fact]
    public void A_content_sized_row_is_as_tall_as_the_text_that_wraps_in_its_growing_child()
    {
        var (root, frame) = Frame(400, 1000);
        // The card's height depends on how its text wraps, and that depends on the width each
        // growing child is given, so widths have to be shared out before heights are taken.
        var card = new Element { Anchors = Anchors.StretchTop, Pivot = new(0.5f, 0), Fit = Fit.Height, Layout = StackLayout.Row(10) };
        var picture = new Element { Size = new(60, 60) };
        var text = new Label("Calls ring in the lobby and crews drive out to every one of them", _body) { Grow = 1 };
        // Puts a wrapping text one level deeper, so the width has to reach it through a nested
        // column.
        var column = new Element { Fit = Fit.Height, Grow = 1, Layout = StackLayout.Column() };
        var wrapped = new Label("Every station earns a quarter more, for good, in every city you run", _body);
        column.Add(wrapped);
        card.Add(picture, text, column);
        frame.Add(card);
        root.Layout();

        Assert.True(text.TextLayout.LineCount > 1);
        Assert.False(text.TextLayout.Overflows);
        Assert.False(wrapped.TextLayout.Overflows);
        Assert.Equal(MathF.Max(text.ActualSize.Y, column.ActualSize.Y), card.ActualSize.Y, 0.5f);
        Assert.True(Placed(text).Height >= text.TextLayout.Size.Y - 0.5f);
    }

    [Fact]
    public void Layout_runs_only_for_what_changed()
    {
        var root = new InterfaceRoot();
        var panels = Enumerable.Range(0, 10).Select(_ =>
        {
            var panel = new Element { Anchors = Anchors.Stretch, Layout = StackLayout.Column(4) };
            for (var i = 0; i < 5; i++)
                panel.Add(new Label("Line", _body));
            return panel;
        }).ToArray();
        foreach (var panel in panels)
            root.Layer(UiLayer.Panels).Add(panel);
        root.Update(0);
        // Ten panels with five labels each are 60 elements, and the layers holding them come on
        // top.
        Assert.True(root.LastLayoutCount > 60);

        root.Update(0.016f);
        // Time passing alone makes no layout work.
        Assert.Equal(0, root.LastLayoutCount);

        ((Label)panels[3].Children[2]).Text = "A longer line now";
        root.Update(0.016f);
        // The changed label and at most two more are laid out; the nine other panels must stay
        // untouched.
        Assert.InRange(root.LastLayoutCount, 1, 3);
    }

    [Fact]
    public void A_taller_than_wide_window_keeps_the_width_and_a_wide_one_matches_the_height()
    {
        var root = new InterfaceRoot(900, 2100);
        // 900 pixels become 1080 units, a factor of 1.2, and 2100 times 1.2 is 2520.
        Assert.Equal(new Vector2(1080, 2520), Round(root.CanvasSize));

        root.Resize(2560, 1440, new Insets(0, 72, 0, 36));
        // Here 1440 pixels become 1920 units, a factor of 4/3: 2560 gives 3413 after rounding, and
        // the insets of 72 and 36 pixels become 96 and 48.
        Assert.Equal(new Vector2(3413, 1920), Round(root.CanvasSize));
        Assert.Equal(new Insets(0, 96, 0, 48), root.SafeInsets);

        // Minimised: the window has no area, and the canvas stays as it was.
        root.Resize(0, 0);
        Assert.Equal(new Vector2(3413, 1920), Round(root.CanvasSize));

        var safe = new SafeArea();
        root.Layer(UiLayer.Hud).Add(safe);
        var corner = new Element { Anchors = Anchors.TopLeft, Pivot = Vector2.Zero, Size = new(10, 10) };
        safe.Add(corner);
        root.Layout();
        // The corner lies at the top of the safe area, 96 units down, so the insets too have
        // survived the resize to nothing.
        Assert.Equal(96, corner.CanvasBounds.Y);
    }

    [Fact]
    public void An_element_cannot_be_placed_inside_itself()
    {
        var outer = new Element();
        var inner = new Element();
        outer.Add(inner);
        // Allowing this would close the parent chain into a loop, so Add refuses it with an
        // exception.
        Assert.Throws<InvalidOperationException>(() => inner.Add(outer));
    }

    private static Rect Placed(Element e) => Round(e.Bounds.Transform(e.LocalTransform));

    /// <summary>
    /// Rounds each part to whole units, so that exact equality can be used on float results.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}
