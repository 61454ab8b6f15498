using SkiaSharp;

namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>The colours of a row of one efficiency class.</summary>
public sealed record BottleneckColorSettings(
    AreaEfficiencyType AreaEfficiencyType, SKColor AreaEfficiencyColor, SKColor TextColor, SKColor ThroughputBackgroundColor,
    SKColor ThroughputTextColor);
