/*
 * Turns marked-up text into an ordered list of runs, breaks and sprites, each carrying the full
 * style in force at its place, so a reader of the list needs no tag state of its own. Parse walks
 * the text from left to right, hands each bracketed body to TryTag and keeps the open tags on a
 * stack. Split takes an opening body apart, and TryColor, TrySize and TryNumber judge the values;
 * a refusal makes Parse keep the bracket as ordinary text. Strip runs the same parse, so both
 * agree on what counts as a tag.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Pyrelane.Engine.Text;

/// <summary>
/// Reads the markup of interface texts: color, size, voffset, u, s (struck through), link, nobr with their closing tags, and the empty
/// tags br and sprite. Anything that is not one of these well-formed tags is shown as written, so a stray angle
/// bracket in a player's name or a translation never swallows text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Pairs a closing tag with the opening one it ends. The br and sprite tags carry the default,
    /// Color, which Parse does not read because it tests for them before it reaches the stack.
    /// </summary>
    private enum Kind
    {
        Color,
        Size,
        VOffset,
        Underline,
        Link,
        NoBreak,
        StrikeThrough,
    }

    /// <summary>Splits <paramref name="markup"/> into runs, sprites and breaks; newlines are breaks too.</summary>
    public static IReadOnlyList<RichItem> Parse(string? markup)
    {
        // Counters and countdowns are plain text written anew as their values change: one run, nothing to parse.
        if (!string.IsNullOrEmpty(markup) && markup.AsSpan().IndexOfAny('<', '\n', '\r') < 0)
            return [new RichRun(markup, SpanStyle.Plain)];
        var items = new List<RichItem>();
        if (string.IsNullOrEmpty(markup))
            return items;

        // Each entry holds the style from before its tag opened, so closing restores that style
        // instead of undoing a change. Tags never closed last to the end of the text.
        var stack = new List<(Kind Kind, SpanStyle Before)>();
        var style = SpanStyle.Plain;
        var text = new StringBuilder();

        // Must run before the style changes or another item is added, or the gathered characters
        // would take the wrong style or place. With nothing gathered it adds no run, so adjacent
        // tags leave no empty ones.
        void Flush()
        {
            if (text.Length == 0)
                return;
            items.Add(new RichRun(text.ToString(), style));
            text.Clear();
        }

        var i = 0;
        while (i < markup.Length)
        {
            var c = markup[i];
            if (c == '\n')
            {
                Flush();
                items.Add(new RichBreak(style));
                i++;
                continue;
            }

            if (c == '\r')
            {
                // Dropped without a flush: a carriage return and newline pair gives one break, and
                // a lone carriage return vanishes.
                i++;
                continue;
            }

            var end = c == '<' ? markup.IndexOf('>', i + 1) : -1;
            if (end < 0 || !TryTag(markup.AsSpan(i + 1, end - i - 1), out var tag))
            {
                // Only this one character becomes text. When a stray bracket precedes a u tag, the
                // first body runs up to that tag's end and is refused, then the u tag is still
                // read on its own.
                text.Append(c);
                i++;
                continue;
            }

            if (tag.Closing)
            {
                var at = stack.FindLastIndex(entry => entry.Kind == tag.Kind);
                if (at < 0)
                {
                    // A closing tag with nothing open is shown as written.
                    text.Append(markup, i, end - i + 1);
                    i = end + 1;
                    continue;
                }

                Flush();
                style = stack[at].Before;
                // Tags opened inside the closed one end with it. With color and then size open,
                // closing color drops both, and a later closing size is shown as written.
                stack.RemoveRange(at, stack.Count - at);
            }
            else if (tag.IsBreak)
            {
                // The stack is left alone, so open tags carry on over the next line.
                Flush();
                items.Add(new RichBreak(style));
            }
            else if (tag.SpriteName is not null)
            {
                Flush();
                items.Add(new RichSprite(tag.SpriteSheet, tag.SpriteName, tag.SpriteTint, style));
            }
            else
            {
                Flush();
                stack.Add((tag.Kind, style));
                style = tag.Apply(style);
            }

            i = end + 1;
        }

        Flush();
        return items;
    }

    /// <summary>The text without any of the tags this reader knows; sprites become nothing, breaks newlines.</summary>
    public static string Strip(string? markup)
    {
        var plain = new StringBuilder();
        foreach (var item in Parse(markup))
        {
            if (item is RichRun run)
                plain.Append(run.Text);
            else if (item is RichBreak)
                plain.Append('\n');
        }

        return plain.ToString();
    }

    /// <summary>
    /// Parse tests Closing, then IsBreak, then SpriteName, and takes what remains as an opening
    /// tag, so Apply is called for opening tags only; the others carry a function that changes
    /// nothing.
    /// </summary>
    private readonly record struct Tag(
        Kind Kind, bool Closing, bool IsBreak, string? SpriteSheet, string? SpriteName, bool SpriteTint,
        Func<SpanStyle, SpanStyle> Apply);

    /// <summary>
    /// Names are case-sensitive and the equals sign must touch the name: "color = red" leaves color
    /// without a value and is refused.
    /// </summary>
    private static bool TryTag(ReadOnlySpan<char> body, out Tag tag)
    {
        tag = default;
        var source = body.Trim().ToString();
        if (source.Length == 0)
            return false;

        if (source[0] == '/')
        {
            var name = source[1..].Trim();
            if (!TryKind(name, out var kind))
                return false;
            tag = new Tag(kind, true, false, null, null, false, s => s);
            return true;
        }

        var (head, value, attributes) = Split(source);
        switch (head)
        {
            case "br" when value is null:
                tag = new Tag(default, false, true, null, null, false, s => s);
                return true;
            case "sprite":
                // The name is required; the sheet is the tag's own value and stays null when left
                // out.
                if (!attributes.TryGetValue("name", out var spriteName) || spriteName.Length == 0)
                    return false;
                var tint = attributes.TryGetValue("tint", out var tintText) && tintText is "1" or "true";
                tag = new Tag(default, false, false, value, spriteName, tint, s => s);
                return true;
            case "color" when value is not null && TryColor(value, out var color):
                tag = Open(Kind.Color, s => s with { Color = color });
                return true;
            case "size" when value is not null && TrySize(value, out var apply):
                tag = Open(Kind.Size, apply);
                return true;
            // Nested offsets add up: 3 inside 5 gives 8, and closing the inner one restores 5.
            case "voffset" when value is not null && TryNumber(value.EndsWith("px", StringComparison.Ordinal) ? value[..^2] : value,
                out var offset):
                tag = Open(Kind.VOffset, s => s with { VerticalOffset = s.VerticalOffset + offset });
                return true;
            case "u" when value is null:
                tag = Open(Kind.Underline, s => s with { Underline = true });
                return true;
            case "s" when value is null:
                tag = Open(Kind.StrikeThrough, s => s with { StrikeThrough = true });
                return true;
            case "nobr" when value is null:
                tag = Open(Kind.NoBreak, s => s with { NoBreak = true });
                return true;
            case "link":
                var link = value ?? string.Empty;
                tag = Open(Kind.Link, s => s with { Link = link });
                return true;
            default:
                return false;
        }
    }

    private static Tag Open(Kind kind, Func<SpanStyle, SpanStyle> apply) => new(kind, false, false, null, null, false, apply);

    /// <summary>
    /// A new paired tag needs an entry here as well as a case in TryTag, or its closing tag would
    /// be shown as text. On false the kind means nothing.
    /// </summary>
    private static bool TryKind(string name, out Kind kind)
    {
        (var known, kind) = name switch
        {
            "color" => (true, Kind.Color),
            "size" => (true, Kind.Size),
            "voffset" => (true, Kind.VOffset),
            "u" => (true, Kind.Underline),
            "link" => (true, Kind.Link),
            "nobr" => (true, Kind.NoBreak),
            "s" => (true, Kind.StrikeThrough),
            _ => (false, Kind.Color),
        };
        return known;
    }

    /// <summary>Splits `name=value key=value ...` into the name, its own value and the other attributes.</summary>
    private static (string Head, string? Value, Dictionary<string, string> Attributes) Split(string source)
    {
        // For "sprite=icons name=coin tint=1" the head is sprite, its value icons, and name and
        // tint are attributes. A repeated attribute keeps its last value. A head without an equals
        // sign has a null value, which is how TryTag accepts "u" but refuses "u=1".
        var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
        string? head = null;
        string? headValue = null;
        var i = 0;
        while (i < source.Length)
        {
            while (i < source.Length && char.IsWhiteSpace(source[i]))
                i++;
            var start = i;
            while (i < source.Length && source[i] != '=' && !char.IsWhiteSpace(source[i]))
                i++;
            var key = source[start..i];
            string? value = null;
            if (i < source.Length && source[i] == '=')
            {
                i++;
                if (i < source.Length && source[i] is '"' or '\'')
                {
                    var quote = source[i];
                    // Quotes let a value hold spaces; without a closing quote it takes the rest of
                    // the tag.
                    var close = source.IndexOf(quote, i + 1);
                    close = close < 0 ? source.Length : close;
                    value = source[(i + 1)..close];
                    i = Math.Min(source.Length, close + 1);
                }
                else
                {
                    start = i;
                    while (i < source.Length && !char.IsWhiteSpace(source[i]))
                        i++;
                    value = source[start..i];
                }
            }

            if (head is null)
                (head, headValue) = (key, value);
            else if (key.Length > 0)
                attributes[key] = value ?? string.Empty;
        }

        return (head ?? string.Empty, headValue, attributes);
    }

    private static bool TryColor(string value, out SKColor color)
    {
        color = default;
        // Six digits get full alpha. With eight, #FF800040 shifts right to 00FF8000 and its last
        // byte moves to the top as 40000000, giving 40FF8000.
        if (value.Length is 7 or 9 && value[0] == '#' && uint.TryParse(value.AsSpan(1), NumberStyles.HexNumber,
                CultureInfo.InvariantCulture, out var hex))
        {
            // Tags write red, green, blue, then alpha; the colour type keeps alpha first.
            color = value.Length == 7 ? new SKColor(hex | 0xFF000000) : new SKColor((hex >> 8) | (hex << 24));
            return true;
        }

        return value.All(char.IsLetter) && _namedColors.TryGetValue(value, out color);
    }

    /// <summary>
    /// Lime is the pure 00FF00, while Skia's own Green is the darker 008000.
    /// </summary>
    private static readonly Dictionary<string, SKColor> _namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = SKColors.White,
        ["black"] = SKColors.Black,
        ["red"] = SKColors.Red,
        ["green"] = SKColors.Lime,
        ["blue"] = SKColors.Blue,
        ["yellow"] = SKColors.Yellow,
        ["orange"] = SKColors.Orange,
        ["purple"] = SKColors.Purple,
    };

    private static bool TrySize(string value, out Func<SpanStyle, SpanStyle> apply)
    {
        apply = s => s;
        var text = value.EndsWith("px", StringComparison.Ordinal) ? value[..^2] : value;
        if (text.EndsWith('%'))
        {
            if (!TryNumber(text[..^1], out var percent) || percent <= 0)
                return false;
            var factor = percent / 100f;
            // Both parts are scaled so that a percentage also works inside an absolute size: 50%
            // within size 30 turns scale 0 and add 30 into 0 and 15.
            apply = s => s with { SizeScale = s.SizeScale * factor, SizeAdd = s.SizeAdd * factor };
            return true;
        }

        if (!TryNumber(text, out var number))
            return false;
        // A sign makes the number relative to the surrounding size. The text cannot be empty here,
        // since TryNumber accepted it.
        if (text[0] is '+' or '-')
        {
            apply = s => s with { SizeAdd = s.SizeAdd + number };
            return true;
        }

        if (number <= 0)
            return false;
        // Scale 0 cancels the base size and any outer size: at base 20, size 30 gives 20 x 0 + 30
        // = 30.
        apply = s => s with { SizeScale = 0, SizeAdd = number };
        return true;
    }

    /// <summary>
    /// The invariant culture keeps the dot as decimal point in every language. The finite check
    /// refuses NaN and numbers too large for a float, such as 1e99, which parse as infinity.
    /// </summary>
    private static bool TryNumber(string text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);
}
