using SkiaSharp;

namespace Pyrelane.Engine.Text;

/// <summary>How a text is drawn: face, size in canvas units, colour, outline, alignment and line spacing.</summary>
public sealed record TextStyle(Font Font, float Size, SKColor Color)
{
    public TextAlign Align { get; init; } = TextAlign.Left;

    public TextVerticalAlign VerticalAlign { get; init; } = TextVerticalAlign.Middle;

    /// <summary>The ink drawn round each glyph; transparent for none.</summary>
    public SKColor OutlineColor { get; init; } = SKColors.Transparent;

    public float OutlineWidth { get; init; }

    /// <summary>Line advance as a multiple of the font size.</summary>
    public float LineSpacing { get; init; } = 1.2f;

    /// <summary>False keeps the text on one line, however long.</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>The smallest size shrinking to fit may go to; equal to <see cref="Size"/> when it must not shrink.</summary>
    public float MinSize { get; init; }

    public bool ShrinksToFit => MinSize > 0 && MinSize < Size;
}
