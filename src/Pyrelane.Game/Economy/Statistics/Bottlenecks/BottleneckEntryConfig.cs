using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>One node of the configured bottleneck tree: a top-level category, a subcategory or a leaf bound to a room.</summary>
public interface IBottleneckEntryConfig
{
    /// <summary>The node's key, which is also the term of its name and the key of its icons.</summary>
    string Key { get; }

    /// <summary>The room of a leaf; no area for other nodes.</summary>
    AreaType AreaType { get; }

    bool IsLeaf { get; }

    ThroughputCalculationType ThroughputCalculationType { get; }

    EfficiencyCalculationType EfficiencyCalculationType { get; }

    BottleneckEntryValueType BottleneckEntryValueType { get; }

    ThroughputCalculateSourceType ThroughputCalculateSourceType { get; }

    IReadOnlyList<IBottleneckEntryConfig> ChildEntries { get; }
}

/// <summary>A leaf: one room's figure, shown only where the station has that room.</summary>
public sealed record BottleneckEntryConfig(
    string Key,
    AreaType Area,
    ThroughputCalculateSourceType Source,
    BottleneckEntryValueType ValueType = BottleneckEntryValueType.ThroughputPerMinute,
    EfficiencyCalculationType Efficiency = EfficiencyCalculationType.BasedOnCategory)
    : BottleneckBaseEntryConfig(Key, ThroughputCalculationType.Calculate, Efficiency, ValueType, Source)
{
    public override AreaType AreaType => Area;

    public override bool IsLeaf => true;

    public override IReadOnlyList<IBottleneckEntryConfig> ChildEntries => [];
}
