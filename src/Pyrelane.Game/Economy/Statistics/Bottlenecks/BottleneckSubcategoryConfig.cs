/*
 * Describes the middle level of the bottleneck tree, which reads no figure of its own and so
 * passes None as its source.
 */
namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>A subcategory of a category, holding leaves only.</summary>
public sealed record BottleneckSubcategoryConfig(
    string Key,
    ThroughputCalculationType ThroughputCalculationType,
    EfficiencyCalculationType EfficiencyCalculationType,
    BottleneckEntryValueType BottleneckEntryValueType,
    IReadOnlyList<BottleneckEntryConfig> Entries)
    : BottleneckBaseEntryConfig(Key, ThroughputCalculationType, EfficiencyCalculationType, BottleneckEntryValueType, ThroughputCalculateSourceType.None)
{
    /// <summary>
    /// Leaves have no children, so the tree ends here, at the depth BottlenecksPanelConfig walks
    /// when indexing keys.
    /// </summary>
    public override IReadOnlyList<IBottleneckEntryConfig> ChildEntries => Entries;
}
