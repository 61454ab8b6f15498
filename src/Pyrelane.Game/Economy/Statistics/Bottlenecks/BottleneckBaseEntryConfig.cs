using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>What the nodes share; a node that is no leaf names no area.</summary>
public abstract record BottleneckBaseEntryConfig(
    string Key,
    ThroughputCalculationType ThroughputCalculationType,
    EfficiencyCalculationType EfficiencyCalculationType,
    BottleneckEntryValueType BottleneckEntryValueType,
    ThroughputCalculateSourceType ThroughputCalculateSourceType) : IBottleneckEntryConfig
{
    /// <summary>Stands for "no area" on nodes that are not leaves.</summary>
    public const AreaType NoArea = (AreaType)(-1);

    public virtual AreaType AreaType => NoArea;

    public virtual bool IsLeaf => false;

    public abstract IReadOnlyList<IBottleneckEntryConfig> ChildEntries { get; }
}
