namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>
/// Which entry limits one group of siblings, and by how much. A new record replaces the old one on every change and
/// records are told apart by identity, so publishing one always reaches every sibling, even with equal values.
/// </summary>
public sealed class BottleneckData
{
    /// <summary>The starting record of a group that no entry has claimed yet.</summary>
    public BottleneckData(string categoryKey)
        : this(double.MaxValue, 1, categoryKey, string.Empty)
    {
    }

    public BottleneckData(double throughputPerMinute, double percentThroughput, string categoryKey, string entryKey)
    {
        ThroughputPerMinute = throughputPerMinute;
        PercentThroughput = percentThroughput;
        CategoryKey = categoryKey;
        EntryKey = entryKey;
    }

    /// <summary>The holder's calls per minute; infinite while a percentage entry holds the group.</summary>
    public double ThroughputPerMinute { get; }

    /// <summary>The holder's fraction when it is a percentage entry, else the one carried over.</summary>
    public double PercentThroughput { get; }

    /// <summary>The top-level category the group belongs to; empty for the station's own group.</summary>
    public string CategoryKey { get; }

    /// <summary>The entry holding the group; empty while none has claimed it.</summary>
    public string EntryKey { get; }

    public override string ToString() =>
        $"BottleneckData{{entry: '{EntryKey}', category: '{CategoryKey}', perMinute: {ThroughputPerMinute}, percent: {PercentThroughput}}}";
}
