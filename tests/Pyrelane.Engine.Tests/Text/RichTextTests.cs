/*
 * Specifies the markup parser, which turns a tagged string into a flat list of runs, breaks and
 * sprites. Nesting survives only in the Style each item carries, and SizeFor resolves that style's
 * size against a base size, 36 in these tests. Text that is not a known, well-formed tag comes
 * back as written.
 */
using Pyrelane.Engine.Text;
using SkiaSharp;

namespace Pyrelane.Engine.Tests.Text;

public sealed class RichTextTests
{
    [Fact]
    public void Style_tags_nest_and_close_back_to_the_outer_style()
    {
        var items = RichText.Parse("a<color=#FF000080>b<size=+10><u>c</u></size>d</color>e");

        // The cast throws on a break or a sprite, so this also proves that all five items are
        // runs.
        Assert.Equal(["a", "b", "c", "d", "e"], items.Cast<RichRun>().Select(r => r.Text));
        var styles = items.Select(i => i.Style).ToArray();
        Assert.Null(styles[0].Color);
        Assert.Equal(new SKColor(0xFF, 0, 0, 0x80), styles[1].Color);
        // The base of 36 plus 10 gives 46; after the closing tags the next line is back at 36.
        Assert.Equal((true, 46f), (styles[2].Underline, styles[2].SizeFor(36)));
        Assert.Equal((false, 36f), (styles[3].Underline, styles[3].SizeFor(36)));
        Assert.Equal(SpanStyle.Plain, styles[4]);
    }

    [Fact]
    public void A_counter_written_anew_each_change_is_one_plain_run_made_of_little_more_than_the_run()
    {
        string[] values = [.. Enumerable.Range(0, 100).Select(static i => (1000 + i).ToString(System.Globalization.CultureInfo.InvariantCulture))];
        // A first call keeps one-time costs, such as static set-up, out of the measurement.
        RichText.Parse(values[0]);

        // Allocated before the first reading, so the array for the results is not counted.
        var parsed = new IReadOnlyList<RichItem>[values.Length];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < values.Length; i++)
            parsed[i] = RichText.Parse(values[i]);
        var perText = (GC.GetAllocatedBytesForCurrentThread() - before) / values.Length;

        Assert.Equal(values, parsed.Select(static items => ((RichRun)Assert.Single(items)).Text));

        // Parsed through the tag reader, each made a list, a stack, a builder, a closure and a copy of the text.
        Assert.True(perText <= 96, $"{perText} B a text");
        // A carriage return and line feed together make one break, not two.
        Assert.Equal([typeof(RichRun), typeof(RichBreak), typeof(RichRun)], RichText.Parse("12\r\n34").Select(static i => i.GetType()));
    }

    /// <summary>
    /// Against a base of 36, 50% gives 18, and +10 nested inside it gives 28: a relative size
    /// builds on the enclosing size, not on the base.
    /// </summary>
    [Theory]
    [InlineData("<size=20>x</size>", 20)]
    [InlineData("<size=+8>x</size>", 44)]
    [InlineData("<size=-6>x</size>", 30)]
    [InlineData("<size=50%>x</size>", 18)]
    [InlineData("<size=50%><size=+10>x</size></size>", 28)]
    public void Sizes_are_absolute_added_or_proportional(string markup, float expected) =>
        Assert.Equal(expected, RichText.Parse(markup).Single().Style.SizeFor(36), 3);

    [Fact]
    public void Empty_tags_make_breaks_and_sprites_and_the_others_carry_their_values()
    {
        // The newline after the sprite makes the second break, just as the br tag makes the first.
        var items = RichText.Parse(
            "<voffset=-10>low</voffset><br><sprite=\"InLineSpriteSheet\" name=\"Gem\" tint=1>\n<link=\"shop\"><nobr>go now</nobr></link>");

        Assert.Equal(-10, ((RichRun)items[0]).Style.VerticalOffset);
        Assert.IsType<RichBreak>(items[1]);
        Assert.Equal(new RichSprite("InLineSpriteSheet", "Gem", true, SpanStyle.Plain), items[2]);
        Assert.IsType<RichBreak>(items[3]);
        var link = (RichRun)items[4];
        Assert.Equal(("go now", "shop", true), (link.Text, link.Style.Link, link.Style.NoBreak));
    }

    /// <summary>
    /// Covers a bare less-than sign, tags outside the known set, a closing tag with nothing open,
    /// unusable values, a sprite without a name and a tag that never ends.
    /// </summary>
    [Theory]
    [InlineData("3 < 5 and 7 > 2")]
    [InlineData("<b>bold</b> and <i>")]
    [InlineData("</color>stray")]
    [InlineData("<color=nonsense>x</color>")]
    [InlineData("<size=0>x")]
    [InlineData("<sprite>")]
    [InlineData("unclosed <color=#fff")]
    public void Anything_that_is_not_a_known_well_formed_tag_is_shown_as_written(string markup) =>
        Assert.Equal(markup, Shown(markup));

    /// <summary>
    /// The sprite leaves nothing behind, but the space before it stays.
    /// </summary>
    [Fact]
    public void Strip_leaves_the_words_and_turns_breaks_into_newlines() =>
        Assert.Equal("Cash +5\nnow", RichText.Strip("<color=#00FF00>Cash</color> <sprite name=\"Gem\">+5<br>now"));

    /// <summary>
    /// Breaks and sprites show as a bar, so a tag accepted by mistake changes the string and fails
    /// the comparison.
    /// </summary>
    private static string Shown(string markup) =>
        string.Concat(RichText.Parse(markup).Select(i => i is RichRun r ? r.Text : "|"));
}
