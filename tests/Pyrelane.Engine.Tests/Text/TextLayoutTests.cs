/*
 * Pins down how parsed markup becomes positioned runs and sprites: wrapping, fallback faces,
 * shrinking, cutting, alignment and link lookup. Every test goes through Lay, which parses the
 * markup and passes it to TextLayouter with a style and a box. Many tests first lay the text out
 * at unlimited width and derive the box from that result, so they do not depend on exact font
 * metrics. The small tolerances absorb rounding in measured widths.
 */
using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Text;
using SkiaSharp;

namespace Pyrelane.Engine.Tests.Text;

public sealed class TextLayoutTests
{
    /// <summary>
    /// Wraps and sets no MinSize, so tests that need shrinking or no wrapping derive a copy using
    /// with.
    /// </summary>
    private static readonly TextStyle _body = new(Fonts.Body, 36, SKColors.Black) { VerticalAlign = TextVerticalAlign.Top };

    /// <summary>
    /// Height is unlimited unless given, so by default a text cannot overflow by having too many
    /// lines.
    /// </summary>
    private static TextLayout Lay(string markup, TextStyle style, float width, float height = float.PositiveInfinity) =>
        TextLayouter.Layout(RichText.Parse(markup), style, width, height, InlineSprites.Instance);

    [Fact]
    public void Words_wrap_within_the_width_and_a_break_always_starts_a_line()
    {
        var layout = Lay("Calls ring in the lobby and crews drive out<br>Done", _body, 300);

        Assert.True(layout.LineCount >= 3);
        Assert.All(layout.Runs, run => Assert.True(run.X + run.Width <= 300.5f));
        Assert.Equal("Done", layout.Runs[^1].Text);
        Assert.Equal(0, layout.Runs[^1].X);
        // Spaces are removed from both sides, so the check does not depend on what becomes of a
        // space where a line wraps.
        Assert.Equal("Callsringinthelobbyandcrewsdriveout" + "Done", layout.PlainText.Replace(" ", string.Empty, StringComparison.Ordinal));
        Assert.False(layout.Overflows);
    }

    /// <summary>
    /// The second value is the part the game's own font must still draw. In "Müller-李" only the
    /// last character changes face, so the hyphen stays in the game's font.
    /// </summary>
    [Theory]
    [InlineData("Zoë 李明 ნინო", "Zoë")]
    [InlineData("Chief Müller-李", "ChiefMüller-")]
    public void Characters_the_games_font_lacks_come_from_a_system_face_measured_as_they_are_drawn(string name, string inGameFont)
    {
        var layout = Lay(name, _body, 1000);

        Assert.Equal(name.Replace(" ", "", StringComparison.Ordinal), layout.PlainText.Replace(" ", "", StringComparison.Ordinal));
        Assert.All(layout.Runs, run =>
        {
            // Measures each run again with its own face and size; a width taken from another face
            // would leave gaps or overlaps when the run is drawn.
            using var font = new SKFont(run.Font.Typeface, run.Size) { Subpixel = true };
            Assert.True(font.ContainsGlyphs(run.Text), $"'{run.Text}' in {run.Font} shows empty boxes");
            Assert.Equal(font.MeasureText(run.Text), run.Width, 3);
        });
        Assert.Equal(inGameFont, string.Concat(layout.Runs.Where(r => r.Font == Fonts.Body).Select(r => r.Text)).Replace(" ", "", StringComparison.Ordinal));
        // A word of two faces is still one word: it wraps whole.
        var narrow = Lay("Feuerwache 李明", _body, Lay("Feuerwache 李", _body, 1000).Size.X);
        // The box is just wide enough for "Feuerwache 李", so a break between the last two
        // characters was possible; both must move down together.
        Assert.Equal(2, narrow.LineCount);
        Assert.Equal("李明", string.Concat(narrow.Runs.Where(r => r.Baseline > narrow.Runs[0].Baseline).Select(r => r.Text)));
    }

    [Fact]
    public void A_struck_through_old_price_keeps_its_line_across_the_space_and_stops_at_its_closing_tag()
    {
        var layout = Lay("<s>1 200</s> 600", _body, 1000);

        var struck = layout.Runs.Where(r => r.StrikeThrough).ToArray();
        Assert.Equal("1 200", string.Concat(struck.Select(r => r.Text)));
        // The first run's start plus all struck widths equals the last run's end, so no gap
        // interrupts the line at the space.
        Assert.Equal(struck[0].X + struck.Sum(r => r.Width), struck[^1].X + struck[^1].Width, 2);
        Assert.False(layout.Runs.Single(r => r.Text == "600").StrikeThrough);
    }

    [Fact]
    public void No_break_text_stays_on_one_line_and_a_word_longer_than_the_line_is_cut()
    {
        var glued = Lay("pay <nobr>2.40K cash</nobr>", _body, 200);
        // Single finds the phrase only if it is one unsplit run, and X = 0 shows that it moved
        // whole to a new line after "pay".
        var line = glued.Runs.Single(r => r.Text == "2.40K cash");
        Assert.Equal(0, line.X);

        var cut = Lay("Firefighterparamedicoperator", _body, 150);
        Assert.True(cut.LineCount > 1);
        Assert.All(cut.Runs, run => Assert.True(run.Width <= 150.5f));
        Assert.Equal("Firefighterparamedicoperator", cut.PlainText);
        Assert.True(cut.CutsWords);
        // Wrapping at spaces does not count as cutting, even at the same narrow width.
        Assert.False(Lay("Calls ring in the lobby", _body, 150).CutsWords);
    }

    [Fact]
    public void A_text_that_may_shrink_takes_a_smaller_size_before_it_cuts_a_word()
    {
        var style = _body with { MinSize = 20 };
        // The unlimited width gives the word's size at the full 36, from which the narrower boxes
        // are taken.
        var natural = Lay("Fahrzeughalle", style, float.PositiveInfinity).Size.X;

        // Wrapping and free to grow in height, the word would fit only by being cut in two at full size.
        var shrunk = Lay("Fahrzeughalle", style, natural * 0.8f);
        Assert.False(shrunk.CutsWords);
        Assert.Equal(1, shrunk.LineCount);
        // A box of 0.8 of the width needs a size of about 0.8 * 36 = 28.8; the upper bound of 30.6
        // leaves some slack.
        Assert.InRange(shrunk.FontSize, 20, 36 * 0.85f);

        // Fitting here would take a size near 10.8, below the minimum of 20, so the size stops at
        // 20 and the word is cut after all.
        var hopeless = Lay("Fahrzeughalle", style, natural * 0.3f);
        Assert.True(hopeless.CutsWords);
        Assert.Equal(20, hopeless.FontSize);
    }

    [Fact]
    public void A_long_path_breaks_only_where_a_zero_width_break_allows_and_the_break_is_never_drawn()
    {
        var z = TextLayouter.ZeroWidthBreak;
        var path = $"/home/{z}player/{z}share/{z}support-mail-1.eml";
        // The box holds little more than the file name, so the name must start its own line; its
        // hyphens must not become breaks.
        var whole = Lay("support-mail-1.eml", _body, float.PositiveInfinity).Size.X;

        var layout = Lay(path, _body, whole + 10);

        Assert.True(layout.LineCount > 1);
        Assert.Equal("support-mail-1.eml", layout.Runs[^1].Text);
        Assert.Equal(0, layout.Runs[^1].X);
        Assert.DoesNotContain(layout.Runs, run => run.Text.Contains(z, StringComparison.Ordinal));
        Assert.Equal("/home/player/share/support-mail-1.eml", layout.PlainText);
        // A marker at the end adds no width either, so measured and drawn text agree.
        Assert.Equal(Lay("/home/", _body, float.PositiveInfinity).Size.X, Lay($"/home/{z}", _body, float.PositiveInfinity).Size.X, 0.01f);
    }

    [Fact]
    public void A_compound_breaks_at_its_soft_hyphen_showing_a_hyphen_there_and_nothing_where_it_stays_whole()
    {
        var h = TextLayouter.SoftHyphen;
        var head = Lay("Rettungswagen", _body, float.PositiveInfinity).Size.X;
        var hyphen = Lay("-", _body, float.PositiveInfinity).Size.X;

        // There is room for the first part and its hyphen with 5 to spare, too little for "halle".
        var broken = Lay($"Rettungswagen{h}halle", _body, head + hyphen + 5);
        Assert.Equal(2, broken.LineCount);
        Assert.False(broken.CutsWords);
        // The hyphen is a run of its own, made only where the line breaks there.
        Assert.Equal(["Rettungswagen", "-", "halle"], broken.Runs.Select(r => r.Text));
        Assert.Equal(0, broken.Runs[^1].X);

        var whole = Lay($"Rettungswagen{h}halle", _body, float.PositiveInfinity);
        Assert.Equal(1, whole.LineCount);
        Assert.Equal("Rettungswagenhalle", whole.PlainText);
        // An unused soft hyphen may not widen the word by more than half a unit.
        Assert.Equal(Lay("Rettungswagenhalle", _body, float.PositiveInfinity).Size.X, whole.Size.X, 0.5f);
    }

    [Fact]
    public void Text_shrinks_to_fit_its_box_but_not_below_its_smallest_size()
    {
        // With wrapping off, shrinking is the only way to fit the width.
        var style = _body with { Wrap = false, MinSize = 20 };
        var natural = Lay("Upgrade station", style, float.PositiveInfinity).Size.X;

        var shrunk = Lay("Upgrade station", style, natural * 0.7f, 60);
        Assert.False(shrunk.Overflows);
        // The expected size is about 0.7 * 36 = 25.2, just under the upper bound of 25.56.
        Assert.InRange(shrunk.FontSize, 20, 36 * 0.71f);
        Assert.True(shrunk.Size.X <= natural * 0.7f + 0.5f);

        var hopeless = Lay("Upgrade station", style, natural * 0.3f, 60);
        // At 0.3 of the width even size 20 is too wide; a text that may not wrap then overflows.
        Assert.True(hopeless.Overflows);
        Assert.Equal(20, hopeless.FontSize);
    }

    [Fact]
    public void Too_many_lines_for_the_height_overflow()
    {
        Assert.True(Lay("one two three four five six seven", _body, 120, 100).Overflows);
        // One line fits the same box, so it is the number of lines that overflows above.
        Assert.False(Lay("one", _body, 120, 100).Overflows);
    }

    /// <summary>
    /// The share is the part of the free width that goes before the text: none, half or all of it.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Left, 0)]
    [InlineData(TextAlign.Center, 0.5f)]
    [InlineData(TextAlign.Right, 1)]
    public void Lines_align_in_the_box(TextAlign align, float share)
    {
        var layout = Lay("Shop", _body with { Align = align }, 400);
        var run = layout.Runs.Single();
        Assert.Equal((400 - run.Width) * share, run.X, 0.01f);
    }

    [Fact]
    public void Sprites_take_room_in_the_line_and_links_are_found_where_they_are_drawn()
    {
        var layout = Lay("<sprite name=\"Gem\"> 120 <link=\"shop\">Buy</link>", _body, 600);
        var gem = layout.Sprites.Single();
        Assert.NotNull(gem.Sprite);
        Assert.True(layout.Runs.First().X >= gem.Bounds.Right);

        var buy = layout.Runs.Single(r => r.Text == "Buy");
        // Probes the middle of the word, 5 units above its baseline, so the point lies inside the
        // drawn text.
        Assert.Equal("shop", layout.LinkAt(new Vector2(buy.X + (buy.Width / 2), buy.Baseline - 5)));
        // The same height over "120" finds nothing, so a link covers its own run and not the whole
        // line.
        Assert.Null(layout.LinkAt(new Vector2(layout.Runs.First().X + 2, buy.Baseline - 5)));
    }

    [Fact]
    public void A_missing_sprite_keeps_its_place_and_draws_nothing()
    {
        var layout = Lay("<sprite name=\"NoSuchIcon\">x", _body, 600);
        Assert.Null(layout.Sprites.Single().Sprite);
        // The letter still starts to the right of 0: an unknown name reserves room and does not
        // throw.
        Assert.True(layout.Runs.Single().X > 0);
    }
}
