namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>How an entry of the bottleneck tree gets its value.</summary>
public enum ThroughputCalculationType
{
    MinOfChildren = 0,
    SumOfChildren = 1,
    Calculate = 2,
}
