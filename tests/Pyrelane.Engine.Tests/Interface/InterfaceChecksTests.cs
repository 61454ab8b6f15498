/*
 * Tests the checks that find mistakes in a shown interface: raw term keys left in place of words,
 * and texts too big for their boxes. One test judges single strings, the other runs the checks
 * over a small tree that mixes faulty, sound and hidden texts.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;

namespace Pyrelane.Engine.Tests.Interface;

public sealed class InterfaceChecksTests
{
    /// <summary>
    /// The keys here join their parts with an inner capital, a slash, an underscore or a dot. The
    /// other samples show what must not be enough: one leading capital, or a dot or slash between
    /// digits.
    /// </summary>
    [Theory]
    [InlineData("QuitTitle", true)]
    [InlineData("Shop/Title", true)]
    [InlineData("HUD_CASH", true)]
    [InlineData("tutorial.intro.step1", true)]
    [InlineData("Upgrade", false)]
    [InlineData("48.2K", false)]
    [InlineData("+3.10K / min", false)]
    [InlineData("Buy a third phone", false)]
    [InlineData("7/25", false)]
    public void Texts_shaped_like_keys_are_told_from_words(string text, bool isKey) =>
        Assert.Equal(isKey, InterfaceChecks.LooksLikeTermKey(text));

    [Fact]
    public void Shown_raw_keys_and_overflowing_texts_are_reported_and_hidden_ones_are_not()
    {
        var root = new InterfaceRoot();
        var hidden = Kit.Paragraph("HiddenKey");
        hidden.Visible = false;
        // With wrapping off the sentence has to fit 80 units on one line, which it cannot.
        var cramped = Kit.Text("This will never fit", TextLooks.Body with { Wrap = false }).Sized(80, 40);
        root.Layer(UiLayer.Panels).Add(Kit.Column(Kit.Paragraph("QuitQuestion"), cramped, Kit.Paragraph("Fine words"), hidden));

        var problems = InterfaceChecks.Problems(root);

        // Two of the four texts are at fault. The hidden one is shaped like a key too, but is
        // never seen and so not reported; the problems come in the order of the column.
        Assert.Equal(2, problems.Count);
        Assert.Contains("'QuitQuestion'", problems[0], StringComparison.Ordinal);
        Assert.Contains("overflows", problems[1], StringComparison.Ordinal);
    }
}
