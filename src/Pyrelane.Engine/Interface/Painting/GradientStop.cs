using SkiaSharp;

namespace Pyrelane.Engine.Interface.Painting;

/// <summary>One colour of a gradient at a place from 0 (start) to 1 (end).</summary>
public readonly record struct GradientStop(float At, SKColor Color);
