using SkiaSharp;

namespace Pyrelane.Engine.Text;

/// <summary>The style a tag puts on a stretch of text; sizes are relative to the text's base size.</summary>
public readonly record struct SpanStyle(
    SKColor? Color, float SizeScale, float SizeAdd, float VerticalOffset, bool Underline, string? Link, bool NoBreak,
    bool StrikeThrough = false)
{
    public static SpanStyle Plain { get; } = new(null, 1, 0, 0, false, null, false);

    public float SizeFor(float baseSize) => MathF.Max(1, (baseSize * SizeScale) + SizeAdd);
}
