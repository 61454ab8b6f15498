using SkiaSharp;

namespace Pyrelane.Engine.Text;

/// <summary>An inline picture placed on a line; <see cref="Sprite"/> is null when the source had no such picture.</summary>
public sealed record SpriteRun(Sprite? Sprite, string Name, SKRect Bounds, SKColor? Tint, string? Link);
