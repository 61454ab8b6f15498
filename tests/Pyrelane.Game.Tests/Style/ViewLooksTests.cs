/*
 * Scans the source of every view for colours and sizes written in place instead of taken from the
 * kit. Each line goes through Breach, which applies two regular expressions and names the kind of
 * breach or returns null. The first test collects the breaches with file and line number, and the
 * theory fixes what the patterns must catch and what they must let through.
 */
using System.Text.RegularExpressions;

namespace Pyrelane.Game.Tests.Style;

/// <summary>
/// A view takes its colours and measures from the kit's looks and names none itself, so the game's look changes in the
/// kit and every view follows.
/// </summary>
public sealed partial class ViewLooksTests
{
    [Fact]
    public void No_view_names_a_colour_or_sets_a_literal_size()
    {
        var root = Path.Combine(Repository.Root, "src", "Pyrelane.Game");
        var views = Directory.EnumerateFiles(root, "*View.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .ToList();
        var offenders = new List<string>();
        foreach (var path in views)
        {
            var lines = File.ReadAllLines(path);
            // A view that draws part of the world in meshes measures it in world units, which are the art's, not the kit's.
            var inWorld = lines.Contains("using Pyrelane.Art.Meshes;");
            // World-drawing views are excused from the size rule only; a palette colour in them is
            // still reported.
            for (var i = 0; i < lines.Length; i++)
            {
                if (Breach(lines[i]) is { } breach && !(inWorld && breach == "size"))
                    offenders.Add($"{Path.GetRelativePath(root, path)}:{i + 1}: {breach}: {lines[i].Trim()}");
            }
        }

        // Without this check, a wrong folder or file pattern would find no views and the test
        // would pass without testing anything.
        Assert.NotEmpty(views);
        Assert.True(offenders.Count == 0, "Views that name a colour or a size the kit should give:\n" + string.Join("\n", offenders));
    }

    [Theory]
    [InlineData("using Pyrelane.Art.Palette;", "colour")]
    [InlineData("        Color = Colors.Card;", "colour")]
    [InlineData("        Color = Art.Palette.Colors.Dim,", "colour")]
    [InlineData("TextLooks.Figure with { Color = Swatch.Red.Lip }", "colour")]
    [InlineData("text.Colorize(UiColor.Green)", "colour")]
    [InlineData("Color = SKColors.Transparent;", "colour")]
    [InlineData("var tint = new SKColor(0xFF24304A);", "colour")]
    [InlineData("        list.Height = 1250;", "size")]
    [InlineData("    public const float ListHeight = 900;", "size")]
    [InlineData("Bubble = new Box { Name = \"Intention\", Size = new(92, 92) };", "size")]
    [InlineData("var field = Kit.TextField(option.Name).Sized(width, 110);", "size")]
    [InlineData("Kit.Text(\"Pyrelane\", TextLooks.Title with { Size = 120 })", "size")]
    [InlineData("TextLooks.Bar with { MinSize = 22, Wrap = true }", "size")]
    [InlineData("private readonly Icon _busy = Kit.Icon(IconName.Clock, 40);", "size")]
    [InlineData("        Thickness = 18,", "size")]
    [InlineData("        Color = BoxLooks.Card;", null)]
    [InlineData("        Height = Sizes.ButtonHeight;", null)]
    [InlineData("_bar = Kit.Bar(0).Sized(Sizes.Column * 0.7f, Sizes.BarHeight * 1.5f);", null)]
    [InlineData("Options = Kit.List().Sized(Sizes.DialogWidth - (2 * Sizes.LargeGap), ListHeight);", null)]
    [InlineData("    public SKColor BackgroundColor", null)]
    [InlineData("        set => Color = value;", null)]
    [InlineData("NotificationIcon = Kit.Badge(\"!\").At(Anchors.TopRight, 12, -12);", null)]
    [InlineData("        Pivot = new Vector2(0.5f, 1);", null)]
    [InlineData("Button.Content.Scale = new System.Numerics.Vector2(-1, 1);", null)]
    [InlineData("LockIcon = Kit.Icon(IconName.Lock, Sizes.SmallIcon);", null)]
    [InlineData("Number.Style = Number.Style with { Color = TextLooks.Badge.Color };", null)]
    [InlineData("    // The bar is drawn in Colors.Ink at a Height = 3 under the title.", null)]
    public void A_line_breaks_the_rule_when_it_names_a_palette_colour_or_a_number_for_a_measure(string line, string? breach) =>
        Assert.Equal(breach, Breach(line));

    /// <summary>
    /// Text after the first double slash is dropped, so a comment may mention colours and numbers.
    /// Colour is tested first, so a line with both breaches is reported as a colour.
    /// </summary>
    private static string? Breach(string line)
    {
        var code = line.Split("//", 2)[0];
        return PaletteColour().IsMatch(code) ? "colour" : LiteralSize().IsMatch(code) ? "size" : null;
    }

    /// <summary>
    /// The dot after the class name is required, so BoxLooks.Card and a property of type SKColor
    /// pass, while Colors.Card and a newly built SKColor do not.
    /// </summary>
    [GeneratedRegex(@"\bPyrelane\.Art\.Palette\b|\b(?:Colors|Swatch|UiColor|SKColors)\.\w|\bnew\s+SKColor\s*\(")]
    private static partial Regex PaletteColour();

    /// <summary>
    /// Three forms are caught: a name ending in a measure word set to a number or to a vector
    /// starting with one, a bare number inside Sized, and a number as Kit.Icon's second argument.
    /// Within Sized, a number next to a multiplication sign is a proportion and passes:
    /// "Sizes.Column * 0.7f" and "2 * Sizes.LargeGap" are fine, while "width, 110" is a breach.
    /// </summary>
    [GeneratedRegex(
        @"\w*(?:Width|Height|Size|Radius|Thickness)\s*=\s*(?:new\s*(?:Vector2)?\(\s*)?-?\d" +
        @"|\.Sized\([^)]*(?<!\*\s*)(?<![\w.])\d+(?:\.\d+)?f?\b(?!\s*\*)" +
        @"|\bKit\.Icon\([^,)]*,\s*\d")]
    private static partial Regex LiteralSize();
}
