using Pyrelane.Art.Palette;
using SkiaSharp;

namespace Pyrelane.Game.Operations.Views;

/// <summary>The two colours of a counter: one while calls wait, one while none do.</summary>
public sealed class AreaIncidentIndicatorConfig
{
    public SKColor StandardColor { get; init; } = Colors.White;

    public SKColor EmptyColor { get; init; } = Colors.Muted;
}
