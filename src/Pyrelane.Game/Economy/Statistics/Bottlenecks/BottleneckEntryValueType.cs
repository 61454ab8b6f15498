namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>The unit of an entry's value.</summary>
public enum BottleneckEntryValueType
{
    /// <summary>Calls per minute.</summary>
    ThroughputPerMinute = 0,

    /// <summary>A fraction; 1 is 100 %.</summary>
    PercentThroughput = 1,
}
