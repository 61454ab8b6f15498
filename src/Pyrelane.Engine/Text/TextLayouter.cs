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

    // What a layout works in, kept per thread from one layout to the next: labels are laid out again each time their
    // text changes (a timer every second), and lists, pieces and fonts made per layout were garbage every time.
    [ThreadStatic]
    private static LineBuilder? _builder;

    /// <summary>
    /// Lays <paramref name="items"/> out in a box; an infinite width never wraps and an infinite height never
    /// overflows. A style that may shrink tries smaller sizes until the text fits.
    /// </summary>
    public static TextLayout Layout(
        IReadOnlyList<RichItem> items, TextStyle style, float boxWidth, float boxHeight, ISpriteSource? sprites = null)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(style);
        // A sprite source that lays out text of its own while asked gets a builder of its own.
        var builder = _builder is { Busy: false } idle ? idle : _builder = new LineBuilder();
        builder.Busy = true;
        try
        {
            return Layout(builder, items, style, boxWidth, boxHeight, sprites);
        }
        finally
        {
            builder.Busy = false;
        }
    }

    private static TextLayout Layout(
        LineBuilder builder, IReadOnlyList<RichItem> items, TextStyle style, float boxWidth, float boxHeight, ISpriteSource? sprites)
    {
        var full = builder.LayoutAt(items, style, style.Size, boxWidth, boxHeight, sprites);
        if (Fits(full) || !style.ShrinksToFit)
            return full;

        var smallest = builder.LayoutAt(items, style, style.MinSize, boxWidth, boxHeight, sprites);
        if (!Fits(smallest))
            return smallest;

        // The largest size that fits, to about a fiftieth of the range.
        float low = style.MinSize, high = style.Size;
        var best = smallest;
        for (var step = 0; step < 6; step++)
        {
            var middle = (low + high) / 2;
            var attempt = builder.LayoutAt(items, style, middle, boxWidth, boxHeight, sprites);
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

    private readonly record struct Piece(string? Text, RichSprite? Sprite, SpanStyle Style, float Size, float Width, bool Space, Font Font);

    /// <summary>
    /// The next word, run of spaces or break mark of <paramref name="text"/> from <paramref name="start"/>; a run that
    /// must not break is one word, spaces and all. A zero-width space is a place where a long word, such as a file path,
    /// may break, and a soft hyphen one where a compound may; both take no room and are never drawn.
    /// </summary>
    private static bool NextSegment(string text, bool noBreak, ref int start, out string segment, out bool space)
    {
        if (noBreak)
        {
            (segment, space) = (text, false);
            var first = start == 0;
            start = int.MaxValue;
            return first;
        }

        if (start >= text.Length)
        {
            (segment, space) = (string.Empty, false);
            return false;
        }

        if (text[start] == ZeroWidthBreak[0] || text[start] == SoftHyphen[0])
        {
            (segment, space) = (text[start] == SoftHyphen[0] ? SoftHyphen : ZeroWidthBreak, true);
            start++;
            return true;
        }

        space = text[start] == ' ';
        var end = start + 1;
        while (end < text.Length && text[end] != ZeroWidthBreak[0] && text[end] != SoftHyphen[0] && (text[end] == ' ') == space)
            end++;
        segment = text[start..end];
        start = end;
        return true;
    }

    /// <summary>Breaks pieces into lines and places them; one per thread, used by one layout at a time.</summary>
    private sealed class LineBuilder
    {
        // The lines' pieces one after another; a line runs from its start to the next line's.
        private readonly List<Piece> _placed = [];
        private readonly List<int> _lineStarts = [];
        private readonly List<float> _lineWidths = [];
        private readonly List<Piece> _pendingSpaces = [];
        private readonly List<Piece> _word = [];
        private readonly List<(string Text, Font Font)> _faceRuns = [];
        private readonly List<float> _heights = [];
        private readonly List<float> _ascents = [];
        private readonly FontCache _fonts = new();
        private Font _font = Font.Default;
        private float _wrapWidth;
        private bool _overflowsWidth;
        private bool _cutsWords;

        public bool Busy { get; set; }

        public TextLayout LayoutAt(
            IReadOnlyList<RichItem> items, TextStyle style, float size, float boxWidth, float boxHeight, ISpriteSource? sprites)
        {
            if (items.Count == 0)
                return new TextLayout([], [], Vector2.Zero, 0, size, false);

            var factor = size / style.Size;
            _font = style.Font;
            _wrapWidth = style.Wrap ? boxWidth : float.PositiveInfinity;
            (_overflowsWidth, _cutsWords) = (false, false);
            _placed.Clear();
            _lineStarts.Clear();
            _lineWidths.Clear();
            _pendingSpaces.Clear();
            _word.Clear();
            _lineStarts.Add(0);
            _lineWidths.Add(0);
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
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
                        _word.Add(new Piece(null, sprite, item.Style, pieceSize, spriteWidth, false, _font));
                        break;
                    case RichRun run:
                        for (var at = 0; NextSegment(run.Text, run.Style.NoBreak, ref at, out var text, out var space);)
                        {
                            if (space)
                            {
                                var width = text is ZeroWidthBreak or SoftHyphen ? 0 : Measure(_font, pieceSize, text);
                                FlushWord();
                                _pendingSpaces.Add(new Piece(text, null, run.Style, pieceSize, width, true, _font));
                                continue;
                            }

                            // Each part of a word in the typeface that has its characters, measured as it is drawn.
                            FontFallback.Split(_font, text, _faceRuns);
                            foreach (var (part, font) in _faceRuns)
                                _word.Add(new Piece(part, null, run.Style, pieceSize, Measure(font, pieceSize, part), false, font));
                        }

                        break;
                }
            }

            FlushWord();
            if (!style.Wrap)
                _overflowsWidth = WidestLine() > boxWidth + Tolerance;
            return Place(style, size, boxWidth, boxHeight, sprites);
        }

        private float Measure(Font font, float size, ReadOnlySpan<char> text) => _fonts.Get(font, size).MeasureText(text);

        private bool LineHasPieces => _placed.Count > _lineStarts[^1];

        private float WidestLine()
        {
            var widest = _lineWidths[0];
            for (var i = 1; i < _lineWidths.Count; i++)
            {
                if (_lineWidths[i] > widest)
                    widest = _lineWidths[i];
            }

            return widest;
        }

        // Summed as the framework sums floats, in double, so widths come out exactly as they always did.
        private static float Width(List<Piece> pieces, int from, int to)
        {
            var sum = 0d;
            for (var i = from; i < to; i++)
                sum += pieces[i].Width;
            return (float)sum;
        }

        private void NewLine()
        {
            _lineStarts.Add(_placed.Count);
            _lineWidths.Add(0);
            _pendingSpaces.Clear();
        }

        private void Put(Piece piece)
        {
            _placed.Add(piece);
            _lineWidths[^1] += piece.Width;
        }

        private void FlushWord()
        {
            if (_word.Count == 0)
                return;
            var wordWidth = Width(_word, 0, _word.Count);
            var spaceWidth = Width(_pendingSpaces, 0, _pendingSpaces.Count);
            if (LineHasPieces && _lineWidths[^1] + spaceWidth + wordWidth > _wrapWidth + Tolerance)
            {
                // A compound broken at its soft hyphen shows the hyphen at the end of the line.
                if (_pendingSpaces.Count > 0 && _pendingSpaces[^1].Text == SoftHyphen)
                {
                    var hyphen = _pendingSpaces[^1];
                    Put(hyphen with { Text = "-", Width = Measure(hyphen.Font, hyphen.Size, "-"), Space = false });
                }

                NewLine();
            }

            foreach (var space in _pendingSpaces)
                Put(space);
            _pendingSpaces.Clear();

            if (_lineWidths[^1] + wordWidth > _wrapWidth + Tolerance)
            {
                // A word longer than the whole line is cut between characters rather than spilling out.
                foreach (var piece in _word)
                    PutCharacters(piece);
            }
            else
            {
                foreach (var piece in _word)
                    Put(piece);
            }

            _word.Clear();
        }

        private void PutCharacters(Piece piece)
        {
            if (piece.Text is null || piece.Text.Length <= 1)
            {
                if (LineHasPieces && _lineWidths[^1] + piece.Width > _wrapWidth + Tolerance)
                    NewLine();
                _overflowsWidth |= piece.Width > _wrapWidth + Tolerance;
                Put(piece);
                return;
            }

            var start = 0;
            for (var end = 1; end <= piece.Text.Length; end++)
            {
                var width = Measure(piece.Font, piece.Size, piece.Text.AsSpan(start, end - start));
                if (_lineWidths[^1] + width <= _wrapWidth + Tolerance || end - start == 1 && !LineHasPieces)
                    continue;
                if (end - start > 1)
                {
                    var part = piece.Text[start..(end - 1)];
                    Put(piece with { Text = part, Width = Measure(piece.Font, piece.Size, part) });
                    start = end - 1;
                }

                _cutsWords = true;
                NewLine();
            }

            var rest = piece.Text[start..];
            var restWidth = Measure(piece.Font, piece.Size, rest);
            _overflowsWidth |= restWidth > _wrapWidth + Tolerance;
            Put(piece with { Text = rest, Width = restWidth });
        }

        private TextLayout Place(TextStyle style, float size, float boxWidth, float boxHeight, ISpriteSource? sprites)
        {
            var lineCount = _lineStarts.Count;
            var runs = new List<GlyphRun>();
            List<SpriteRun>? spriteRuns = null;
            _heights.Clear();
            _ascents.Clear();
            var totalHeight = 0d;
            for (var i = 0; i < lineCount; i++)
            {
                var (from, to) = Line(i);
                var largest = size;
                if (to > from)
                {
                    largest = _placed[from].Size;
                    for (var p = from + 1; p < to; p++)
                    {
                        if (_placed[p].Size > largest)
                            largest = _placed[p].Size;
                    }

                }

                var metrics = _fonts.Get(_font, largest).Metrics;
                var height = largest * style.LineSpacing;
                _heights.Add(height);
                _ascents.Add(-metrics.Ascent + ((height - (metrics.Descent - metrics.Ascent)) / 2));
                totalHeight += height;
            }

            var contentWidth = WidestLine();
            var alignWidth = float.IsFinite(boxWidth) ? boxWidth : contentWidth;
            var top = !float.IsFinite(boxHeight) ? 0 : style.VerticalAlign switch
            {
                TextVerticalAlign.Top => 0,
                TextVerticalAlign.Bottom => boxHeight - (float)totalHeight,
                _ => (boxHeight - (float)totalHeight) / 2,
            };

            for (var i = 0; i < lineCount; i++)
            {
                // Trailing spaces neither count towards alignment nor get drawn.
                var (from, to) = Line(i);
                while (to > from && _placed[to - 1].Space)
                    to--;
                var width = Width(_placed, from, to);
                var x = style.Align switch
                {
                    TextAlign.Center => (alignWidth - width) / 2,
                    TextAlign.Right => alignWidth - width,
                    _ => 0,
                };
                var baseline = top + _ascents[i];
                for (var p = from; p < to; p++)
                {
                    var piece = _placed[p];
                    var y = baseline - (piece.Style.VerticalOffset * (size / style.Size));
                    if (piece.Sprite is { } sprite)
                    {
                        var found = sprites?.Find(sprite.Sheet, sprite.Name);
                        var bounds = SKRect.Create(x, y - (piece.Size * 0.82f), piece.Width, piece.Size);
                        (spriteRuns ??= []).Add(new SpriteRun(found, sprite.Name, bounds,
                            sprite.Tint ? piece.Style.Color ?? style.Color : null, piece.Style.Link));
                    }
                    else if (!piece.Space || piece.Style.Underline || piece.Style.StrikeThrough)
                    {
                        runs.Add(new GlyphRun(piece.Text!, x, y, piece.Width, piece.Size, piece.Font, piece.Style.Color ?? style.Color,
                            piece.Style.Underline, piece.Style.Link, piece.Style.StrikeThrough));
                    }

                    x += piece.Width;
                }

                top += _heights[i];
            }

            var overflows = _overflowsWidth || (float.IsFinite(boxHeight) && (float)totalHeight > boxHeight + Tolerance);
            return new TextLayout(runs, spriteRuns ?? (IReadOnlyList<SpriteRun>)[], new Vector2(contentWidth, (float)totalHeight),
                lineCount, size, overflows, _cutsWords);
        }

        private (int From, int To) Line(int index) =>
            (_lineStarts[index], index + 1 < _lineStarts.Count ? _lineStarts[index + 1] : _placed.Count);
    }

    /// <summary>One font object per face, set to the size asked for before each use.</summary>
    private sealed class FontCache
    {
        private readonly Dictionary<SKTypeface, SKFont> _fonts = [];

        public SKFont Get(Font font, float size)
        {
            if (!_fonts.TryGetValue(font.Typeface, out var skFont))
                _fonts[font.Typeface] = skFont = new SKFont(font.Typeface, size) { Subpixel = true };
            if (skFont.Size != size)
                skFont.Size = size;
            return skFont;
        }
    }
}
