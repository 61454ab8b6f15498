using System.Numerics;
using SkiaSharp;

namespace Pyrelane.Engine.Text;

/// <summary>A text laid out in a box: where every run and sprite goes, how big it came out and whether it fits.</summary>
public sealed class TextLayout
{
    public static TextLayout Empty { get; } = new([], [], Vector2.Zero, 0, 0, false);

    public TextLayout(
        IReadOnlyList<GlyphRun> runs, IReadOnlyList<SpriteRun> sprites, Vector2 size, int lineCount, float fontSize,
        bool overflows, bool cutsWords = false)
    {
        CutsWords = cutsWords;
        Runs = runs;
        Sprites = sprites;
        Size = size;
        LineCount = lineCount;
        FontSize = fontSize;
        Overflows = overflows;
    }

    public IReadOnlyList<GlyphRun> Runs { get; }

    public IReadOnlyList<SpriteRun> Sprites { get; }

    /// <summary>The extent of the laid-out lines.</summary>
    public Vector2 Size { get; }

    public int LineCount { get; }

    /// <summary>The base size actually used, smaller than the style's when the text shrank to fit.</summary>
    public float FontSize { get; }

    /// <summary>True when the text does not fit its box even at its smallest allowed size.</summary>
    public bool Overflows { get; }

    /// <summary>
    /// True when a word longer than the line was cut between its characters to stay inside the box: a text that may
    /// shrink does so before it cuts a word.
    /// </summary>
    public bool CutsWords { get; }

    /// <summary>The link under a point of the box, or null.</summary>
    public string? LinkAt(Vector2 point)
    {
        foreach (var run in Runs)
        {
            if (run.Link is not null && point.X >= run.X && point.X <= run.X + run.Width
                && point.Y >= run.Baseline - run.Size && point.Y <= run.Baseline + (run.Size * 0.3f))
                return run.Link;
        }

        foreach (var sprite in Sprites)
        {
            if (sprite.Link is not null && sprite.Bounds.Contains(point.X, point.Y))
                return sprite.Link;
        }

        return null;
    }

    /// <summary>The same text moved by <paramref name="by"/> in its box; itself when it does not move.</summary>
    public TextLayout Moved(Vector2 by)
    {
        if (by == Vector2.Zero)
            return this;
        var runs = new GlyphRun[Runs.Count];
        for (var i = 0; i < runs.Length; i++)
            runs[i] = Runs[i] with { X = Runs[i].X + by.X, Baseline = Runs[i].Baseline + by.Y };
        var sprites = Sprites.Count == 0 ? Sprites : [.. Sprites.Select(s => s with { Bounds = SKRect.Create(s.Bounds.Left + by.X, s.Bounds.Top + by.Y, s.Bounds.Width, s.Bounds.Height) })];
        return new TextLayout(runs, sprites, Size, LineCount, FontSize, Overflows, CutsWords);
    }

    /// <summary>Plain text of the runs in reading order, for checks and tests.</summary>
    public string PlainText => string.Concat(Runs.Select(r => r.Text));
}
