namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>How an entry of the bottleneck tree gets its value.</summary>
public enum ThroughputCalculationType
{
    MinOfChildren = 0,
    SumOfChildren = 1,
    Calculate = 2,
}

/// <summary>How an entry's efficiency class is derived.</summary>
public enum EfficiencyCalculationType
{
    BasedOnCategory = 0,
    Calculate = 1,
    None = 2,
    LessThanOne = 3,
}

/// <summary>The unit of an entry's value.</summary>
public enum BottleneckEntryValueType
{
    /// <summary>Calls per minute.</summary>
    ThroughputPerMinute = 0,

    /// <summary>A fraction; 1 is 100 %.</summary>
    PercentThroughput = 1,
}

/// <summary>The station or city figure a calculated entry reads.</summary>
public enum ThroughputCalculateSourceType
{
    None = 0,
    LobbyIncidentsPerMinute = 1,
    KitchenIncidentsPerMinute = 2,
    BathroomIncidentsPerMinute = 3,
    GarageIncidentsPerMinute = 4,
    EquipmentIncidentsPerMinute = 5,
    MedicalGarageIncidentsPerMinute = 6,
    MedicalEquipmentIncidentsPerMinute = 7,
    WaterStationProductionPerMinute = 8,
    WaterStationUsagePerMinute = 9,
    WaterStationEfficiencyPercent = 10,
}

/// <summary>The class that colours a row of the bottleneck section.</summary>
public enum AreaEfficiencyType
{
    None = 0,
    Ok = 1,
    AdjacentToBottleneck = 2,
    Bottleneck = 3,
}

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
