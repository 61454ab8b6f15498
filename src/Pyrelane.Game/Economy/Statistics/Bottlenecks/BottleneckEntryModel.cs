using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>One entry of a station's bottleneck tree, with its shown children, live value and class.</summary>
public interface IBottleneckEntryModel
{
    string EntryKey { get; }

    IReadOnlyList<IBottleneckEntryModel> ChildEntries { get; }

    IReadOnlyReactiveProperty<double> ThroughputValue { get; }

    IReadOnlyReactiveProperty<AreaEfficiencyType> AreaEfficiencyType { get; }
}

/// <summary>An entry as its tree built it.</summary>
public sealed record BottleneckEntryModel(
    string EntryKey,
    IReadOnlyList<IBottleneckEntryModel> ChildEntries,
    IReadOnlyReactiveProperty<double> ThroughputValue,
    IReadOnlyReactiveProperty<AreaEfficiencyType> AreaEfficiencyType) : IBottleneckEntryModel;
