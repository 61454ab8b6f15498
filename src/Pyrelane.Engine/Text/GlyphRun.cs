using SkiaSharp;

namespace Pyrelane.Engine.Text;

/// <summary>Characters of one style placed on a line; <see cref="X"/> and <see cref="Baseline"/> are in the box.</summary>
public sealed record GlyphRun(
    string Text, float X, float Baseline, float Width, float Size, Font Font, SKColor Color, bool Underline, string? Link,
    bool StrikeThrough = false);
