using SkiaSharp;

namespace Pyrelane.Game.Shell.Views.Blocks;

/// <summary>The colours of a <see cref="SwitchToggle"/>'s handle and background, on and off.</summary>
public sealed record SwitchToggleColors(SKColor HandleActive, SKColor HandleInactive, SKColor BackgroundActive, SKColor BackgroundInactive);
