using System.Numerics;
using SkiaSharp;

namespace Pyrelane.Engine.Text;

/// <summary>Wraps, aligns and shrinks rich text into a box, measuring with the font's real metrics.</summary>
public static class TextLayouter
{
    /// <summary>Marks a place where a word may break without a space, as between the folders of a path.</summary>
    public const string ZeroWidthBreak = "\u200B";

    /// <summary>
    /// Marks a place where a long compound word may break: a line that ends there ends in a hyphen, and elsewhere the
    /// mark takes no room and is never drawn.
    /// </summary>
    public const string SoftHyphen = "\u00AD";

    private const float Tolerance = 0.5f;

    /// <summary>
    /// Lays <paramref name="items"/> out in a box; an infinite width never wraps and an infinite height never
    /// overflows. A style that may shrink tries smaller sizes until the text fits.
    /// </summary>
    public static TextLayout Layout(
        IReadOnlyList<RichItem> items, TextStyle style, float boxWidth, float boxHeight, ISpriteSource? sprites = null)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(style);
        using var fonts = new FontCache(style.Font);
        var full = LayoutAt(items, style, style.Size, boxWidth, boxHeight, sprites, fonts);
        if (Fits(full) || !style.ShrinksToFit)
            return full;

        var smallest = LayoutAt(items, style, style.MinSize, boxWidth, boxHeight, sprites, fonts);
        if (!Fits(smallest))
            return smallest;

        // The largest size that fits, to about a fiftieth of the range.
        float low = style.MinSize, high = style.Size;
        var best = smallest;
        for (var step = 0; step < 6; step++)
        {
            var middle = (low + high) / 2;
            var attempt = LayoutAt(items, style, middle, boxWidth, boxHeight, sprites, fonts);
            if (!Fits(attempt))
            {
                high = middle;
            }
            else
            {
                low = middle;
                best = attempt;
            }
        }

        return best;
    }

    private static bool Fits(TextLayout layout) => !layout.Overflows && !layout.CutsWords;

    private sealed record Piece(string? Text, RichSprite? Sprite, SpanStyle Style, float Size, float Width, bool Space);

    private static TextLayout LayoutAt(
        IReadOnlyList<RichItem> items, TextStyle style, float size, float boxWidth, float boxHeight,
        ISpriteSource? sprites, FontCache fonts)
    {
        if (items.Count == 0)
            return new TextLayout([], [], Vector2.Zero, 0, size, false);

        var factor = size / style.Size;
        var wrapWidth = style.Wrap ? boxWidth : float.PositiveInfinity;
        var lines = new List<List<Piece>> { new() };
        var lineWidths = new List<float> { 0 };
        var pendingSpaces = new List<Piece>();
        var word = new List<Piece>();
        var overflowsWidth = false;
        var cutsWords = false;

        float Width(IEnumerable<Piece> pieces) => pieces.Sum(p => p.Width);

        void NewLine()
        {
            lines.Add([]);
            lineWidths.Add(0);
            pendingSpaces.Clear();
        }

        void Put(Piece piece)
        {
            lines[^1].Add(piece);
            lineWidths[^1] += piece.Width;
        }

        void FlushWord()
        {
            if (word.Count == 0)
                return;
            var wordWidth = Width(word);
            var spaceWidth = Width(pendingSpaces);
            if (lines[^1].Count > 0 && lineWidths[^1] + spaceWidth + wordWidth > wrapWidth + Tolerance)
            {
                // A compound broken at its soft hyphen shows the hyphen at the end of the line.
                if (pendingSpaces.Count > 0 && pendingSpaces[^1].Text == SoftHyphen)
                {
                    var hyphen = pendingSpaces[^1];
                    Put(hyphen with { Text = "-", Width = fonts.Get(hyphen.Size).MeasureText("-"), Space = false });
                }

                NewLine();
            }

            foreach (var space in pendingSpaces)
                Put(space);
            pendingSpaces.Clear();

            if (lineWidths[^1] + wordWidth > wrapWidth + Tolerance)
            {
                // A word longer than the whole line is cut between characters rather than spilling out.
                foreach (var piece in word)
                    PutCharacters(piece);
            }
            else
            {
                foreach (var piece in word)
                    Put(piece);
            }

            word.Clear();
        }

        void PutCharacters(Piece piece)
        {
            if (piece.Text is null || piece.Text.Length <= 1)
            {
                if (lines[^1].Count > 0 && lineWidths[^1] + piece.Width > wrapWidth + Tolerance)
                    NewLine();
                overflowsWidth |= piece.Width > wrapWidth + Tolerance;
                Put(piece);
                return;
            }

            var font = fonts.Get(piece.Size);
            var start = 0;
            for (var end = 1; end <= piece.Text.Length; end++)
            {
                var width = font.MeasureText(piece.Text.AsSpan(start, end - start));
                if (lineWidths[^1] + width <= wrapWidth + Tolerance || end - start == 1 && lines[^1].Count == 0)
                    continue;
                if (end - start > 1)
                {
                    var part = piece.Text[start..(end - 1)];
                    Put(piece with { Text = part, Width = font.MeasureText(part) });
                    start = end - 1;
                }

                cutsWords = true;
                NewLine();
            }

            var rest = piece.Text[start..];
            var restWidth = font.MeasureText(rest);
            overflowsWidth |= restWidth > wrapWidth + Tolerance;
            Put(piece with { Text = rest, Width = restWidth });
        }

        foreach (var item in items)
        {
            var pieceSize = item.Style.SizeFor(style.Size) * factor;
            switch (item)
            {
                case RichBreak:
                    FlushWord();
                    NewLine();
                    break;
                case RichSprite sprite:
                    var found = sprites?.Find(sprite.Sheet, sprite.Name);
                    var spriteWidth = pieceSize * (found?.Aspect ?? 1);
                    word.Add(new Piece(null, sprite, item.Style, pieceSize, spriteWidth, false));
                    break;
                case RichRun run:
                    var font = fonts.Get(pieceSize);
                    foreach (var (text, space) in Segments(run.Text, run.Style.NoBreak))
                    {
                        var width = text is ZeroWidthBreak or SoftHyphen ? 0 : font.MeasureText(text);
                        var piece = new Piece(text, null, run.Style, pieceSize, width, space);
                        if (space)
                        {
                            FlushWord();
                            pendingSpaces.Add(piece);
                        }
                        else
                        {
                            word.Add(piece);
                        }
                    }

                    break;
            }
        }

        FlushWord();
        if (!style.Wrap)
            overflowsWidth = lineWidths.Max() > boxWidth + Tolerance;
        return Place(lines, lineWidths, style, size, boxWidth, boxHeight, sprites, fonts, overflowsWidth, cutsWords);
    }

    private static TextLayout Place(
        List<List<Piece>> lines, List<float> lineWidths, TextStyle style, float size, float boxWidth, float boxHeight,
        ISpriteSource? sprites, FontCache fonts, bool overflowsWidth, bool cutsWords)
    {
        var runs = new List<GlyphRun>();
        var spriteRuns = new List<SpriteRun>();
        var heights = new float[lines.Count];
        var ascents = new float[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            var largest = lines[i].Count == 0 ? size : lines[i].Max(p => p.Size);
            var metrics = fonts.Get(largest).Metrics;
            heights[i] = largest * style.LineSpacing;
            ascents[i] = -metrics.Ascent + ((heights[i] - (metrics.Descent - metrics.Ascent)) / 2);
        }

        var totalHeight = heights.Sum();
        var contentWidth = lineWidths.Count == 0 ? 0 : lineWidths.Max();
        var alignWidth = float.IsFinite(boxWidth) ? boxWidth : contentWidth;
        var top = !float.IsFinite(boxHeight) ? 0 : style.VerticalAlign switch
        {
            TextVerticalAlign.Top => 0,
            TextVerticalAlign.Bottom => boxHeight - totalHeight,
            _ => (boxHeight - totalHeight) / 2,
        };

        for (var i = 0; i < lines.Count; i++)
        {
            // Trailing spaces neither count towards alignment nor get drawn.
            var line = lines[i];
            var count = line.Count;
            while (count > 0 && line[count - 1].Space)
                count--;
            var width = line.Take(count).Sum(p => p.Width);
            var x = style.Align switch
            {
                TextAlign.Center => (alignWidth - width) / 2,
                TextAlign.Right => alignWidth - width,
                _ => 0,
            };
            var baseline = top + ascents[i];
            foreach (var piece in line.Take(count))
            {
                var y = baseline - (piece.Style.VerticalOffset * (size / style.Size));
                if (piece.Sprite is { } sprite)
                {
                    var found = sprites?.Find(sprite.Sheet, sprite.Name);
                    var bounds = SKRect.Create(x, y - (piece.Size * 0.82f), piece.Width, piece.Size);
                    spriteRuns.Add(new SpriteRun(found, sprite.Name, bounds, sprite.Tint ? piece.Style.Color ?? style.Color : null,
                        piece.Style.Link));
                }
                else if (!piece.Space || piece.Style.Underline || piece.Style.StrikeThrough)
                {
                    runs.Add(new GlyphRun(piece.Text!, x, y, piece.Width, piece.Size, style.Font, piece.Style.Color ?? style.Color,
                        piece.Style.Underline, piece.Style.Link, piece.Style.StrikeThrough));
                }

                x += piece.Width;
            }

            top += heights[i];
        }

        var overflows = overflowsWidth || (float.IsFinite(boxHeight) && totalHeight > boxHeight + Tolerance);
        return new TextLayout(runs, spriteRuns, new Vector2(contentWidth, totalHeight), lines.Count, size, overflows, cutsWords);
    }

    /// <summary>
    /// Words and the spaces between them; a run that must not break is one word, spaces and all. A zero-width space
    /// is a place where a long word, such as a file path, may break, and a soft hyphen one where a compound may; both
    /// take no room and are never drawn.
    /// </summary>
    private static IEnumerable<(string Text, bool Space)> Segments(string text, bool noBreak)
    {
        if (noBreak)
        {
            yield return (text, false);
            yield break;
        }

        var start = 0;
        while (start < text.Length)
        {
            if (text[start] == ZeroWidthBreak[0] || text[start] == SoftHyphen[0])
            {
                yield return (text[start] == SoftHyphen[0] ? SoftHyphen : ZeroWidthBreak, true);
                start++;
                continue;
            }

            var space = text[start] == ' ';
            var end = start + 1;
            while (end < text.Length && text[end] != ZeroWidthBreak[0] && text[end] != SoftHyphen[0] && (text[end] == ' ') == space)
                end++;
            yield return (text[start..end], space);
            start = end;
        }
    }

    private sealed class FontCache(Font font) : IDisposable
    {
        private readonly Dictionary<float, SKFont> _fonts = [];

        public SKFont Get(float size)
        {
            if (!_fonts.TryGetValue(size, out var skFont))
                _fonts[size] = skFont = new SKFont(font.Typeface, size) { Subpixel = true };
            return skFont;
        }

        public void Dispose()
        {
            foreach (var skFont in _fonts.Values)
                skFont.Dispose();
        }
    }
}
