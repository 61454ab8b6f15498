namespace Pyrelane.Game.Economy.Statistics;

/// <summary>The kind of one row of the statistics panel.</summary>
public enum StatisticsType
{
    Incidents = 0,
    Area = 1,
    Income = 2,
    Spawning = 3,
    Bottlenecks = 4,
}
