/*
 * Checks the text helpers through their exact output, one group of cases per test. The rich-text
 * tests compare whole tag strings, so a changed digit, sign or nesting order fails them. The
 * parsing and casing tests also feed null and empty input, which must give a plain answer and not
 * an exception.
 */
using System.Globalization;
using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Foundation.Tests.Utilities;

public sealed class StringExtensionsTests
{
    [Fact]
    public void Colour_tags()
    {
        Assert.Equal("<color=#FF0000FF>Hi</color>", "Hi".Colorize(new Rgba(1, 0, 0, 1)));
        // Channels are clamped and rounded to bytes: 191/255 gives BF, 1.2 is cut to FF, and alpha
        // 0.5 is 127.5, which becomes 128, or 80 in hex.
        Assert.Equal("<color=#00BFFF80>Hi</color>", "Hi".Colorize(new Rgba(0, 191f / 255f, 1.2f, 0.5f)));
        Assert.Equal("<color=#00FF00>Hi</color>", "Hi".Colorize("#00FF00"));
        Assert.Equal("<color=#abc>", StringExtensions.GetColorTagOpen("abc"));
    }

    [Fact]
    public void Size_and_offset_numbers_use_a_dot_in_every_language()
    {
        // German writes 12.5 as "12,5", which would break the tag. The finally block restores the
        // culture so that later code does not inherit it.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            // The offset is minus half the size change: 20 gives -10.
            Assert.Equal("<voffset=-10><size=+20>A</size></voffset>", "A".AddResizeWithOffset(20));
            Assert.Equal("<size=12.5>A</size>", "A".Resize(12.5f));
            Assert.Equal("<size=40%>A</size>", "A".ResizeProportional(40));
            Assert.Equal("<voffset=-6.25>A</voffset>", "A".VerticalOffset(-6.25f));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("Hello", "hello", "Hello")]
    [InlineData("hello", "hello", "Hello")]
    [InlineData("", "", "")]
    [InlineData(null, null, null)]
    [InlineData("1a", "1a", "1a")]
    public void First_character_case(string? input, string? lower, string? upper)
    {
        Assert.Equal(lower, input.FirstCharToLower());
        Assert.Equal(upper, input.FirstCharToUpper());
    }

    /// <summary>
    /// A rooted path such as /etc/passwd can parse as an absolute file URI on Unix, so it needs its
    /// own case.
    /// </summary>
    [Theory]
    [InlineData("https://example.invalid/a?b=1", true)]
    [InlineData("mailto:crew@example.invalid", true)]
    [InlineData("/etc/passwd", false)]
    [InlineData("relative/path", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Urls_must_name_their_scheme(string? text, bool isUrl) => Assert.Equal(isUrl, text.IsUrl());

    [Theory]
    [InlineData("{0f8fad5b-d9cb-469f-a165-70867728950e}", true)]
    [InlineData("0f8fad5bd9cb469fa16570867728950e", true)]
    [InlineData("not a guid", false)]
    [InlineData(null, false)]
    public void Guid_parsing_never_throws(string? text, bool parses)
    {
        Assert.Equal(parses, text.TryParseGuid(out var guid));
        Assert.Equal(parses, guid != Guid.Empty);
    }
}
