using SkiaSharp;

namespace Pyrelane.Game.Shell.Views.Blocks;

/// <summary>A colour of a colour gradient at a time from 0 to 1.</summary>
public readonly record struct GradientColorKey(SKColor Color, float Time);
