/*
 * Describes a root node of the bottleneck tree, whose value is combined from its children, so it
 * passes None as its source.
 */
namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>A top-level category: its subcategories first, then its leaves.</summary>
public sealed record BottleneckCategoryConfig(
    string Key,
    ThroughputCalculationType ThroughputCalculationType,
    EfficiencyCalculationType EfficiencyCalculationType,
    BottleneckEntryValueType BottleneckEntryValueType,
    IReadOnlyList<BottleneckSubcategoryConfig> Subcategories,
    IReadOnlyList<BottleneckEntryConfig> Entries)
    : BottleneckBaseEntryConfig(Key, ThroughputCalculationType, EfficiencyCalculationType, BottleneckEntryValueType, ThroughputCalculateSourceType.None)
{
    private IReadOnlyList<IBottleneckEntryConfig>? _children;

    /// <summary>
    /// Joined on first read and then reused; two subcategories and no leaves, as in the shipped
    /// resolution category, give two children.
    /// </summary>
    public override IReadOnlyList<IBottleneckEntryConfig> ChildEntries => _children ??= [.. Subcategories, .. Entries];
}
