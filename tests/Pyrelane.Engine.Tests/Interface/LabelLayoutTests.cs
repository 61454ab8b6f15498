/*
 * Compares the text layout a label keeps with one made afresh for the same text, style and box. A
 * label is placed in a row or a column, laid out once, given a new text and laid out again; the
 * counter shows how many layouts the change cost, and the runs show where the glyphs ended up.
 */
using System.Numerics;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Text;

namespace Pyrelane.Engine.Tests.Interface;

/// <summary>A label's text is laid out once per change, and drawn exactly where a layout in its box would put it.</summary>
public sealed class LabelLayoutTests
{
    private static readonly TextStyle _body = new(Fonts.Body, 36, SkiaSharp.SKColors.Black);

    /// <summary>
    /// The first value is more than a title: the test looks for the word row in it to choose the
    /// tree. Note that grown contains those letters too, so rewording a case can change what it
    /// tests.
    /// </summary>
    public static TheoryData<string, TextStyle, bool> Cases => new()
    {
        // how it stands, its look, whether it grows past its text in its row
        { "a paragraph wrapped in a column", _body, false },
        { "a centred title in a row", _body with { Align = TextAlign.Center, Wrap = false }, false },
        { "a centred paragraph wrapped in a column", _body with { Align = TextAlign.Center }, false },
        { "a right-aligned line grown wider in its row", _body with { Align = TextAlign.Right, Wrap = false, VerticalAlign = TextVerticalAlign.Bottom }, true },
        { "a centred line grown wider in its row", _body with { Align = TextAlign.Center, Wrap = false }, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_new_text_is_laid_out_once_and_placed_as_in_its_box(string how, TextStyle style, bool grows)
    {
        var root = new InterfaceRoot();
        var column = new Element { Anchors = Anchors.TopLeft, Pivot = Vector2.Zero, Size = new(420, 0), Fit = Fit.Height, Layout = StackLayout.Column(8) };
        var row = new Element { Layout = StackLayout.Row(8, CrossAlign.Stretch), Fit = Fit.Height, Size = new(420, 0) };
        var label = new Label("Calls answered", style) { Grow = grows ? 1 : 0 };
        var neighbour = new Label("Crews resting in the waiting room", _body) { Grow = 0 };
        if (how.Contains("row", StringComparison.Ordinal))
        {
            // The 90-high box sets the row's height and Stretch gives the label the same, so
            // bottom alignment has room to show. A growing label gets the 352 units left of 420
            // after the box and the gap.
            row.Add(label, new Box { Size = new(60, 90) });
            column.Add(row);
        }
        else
        {
            column.Add(label, neighbour);
        }

        root.Layer(UiLayer.Panels).Add(column);
        root.Layout();
        // Reading the layout settles any work still owed for the first text, so the count taken
        // next covers the new text alone.
        _ = label.TextLayout;
        var before = label.TextLayoutCount;

        // A wrapping style gets a sentence too long for one line of 420 units; the others get a
        // short line.
        label.Text = style.Wrap ? "Every station earns a quarter more, for good, in every city" : "Crews resting";
        root.Layout();
        var drawn = label.TextLayout;

        // Measuring, arranging and drawing all need the layout, yet the change may cost just one.
        Assert.Equal(before + 1, label.TextLayoutCount);
        var box = label.ActualSize;
        var fresh = TextLayouter.Layout(RichText.Parse(label.Text), style, box.X, box.Y);
        Assert.Equal(fresh.LineCount, drawn.LineCount);
        Assert.Equal(fresh.Overflows, drawn.Overflows);
        Assert.Equal(fresh.Runs.Select(static r => r.Text), drawn.Runs.Select(static r => r.Text));
        // Zip stops at the shorter list, so the comparison of run texts above is what guarantees
        // that no run is skipped.
        foreach (var (expected, actual) in fresh.Runs.Zip(drawn.Runs))
        {
            Assert.Equal(expected.X, actual.X, 0.01f);
            Assert.Equal(expected.Baseline, actual.Baseline, 0.01f);
        }
    }
}
