namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>The class that colours a row of the bottleneck section.</summary>
public enum AreaEfficiencyType
{
    None = 0,
    Ok = 1,
    AdjacentToBottleneck = 2,
    Bottleneck = 3,
}
