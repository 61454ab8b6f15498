using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>Works out the value and the efficiency class of one entry of a station's bottleneck tree.</summary>
public interface IBottleneckCalculator
{
    /// <summary>The entry's live value; the call also enters the entry into the contest for <paramref name="group"/>.</summary>
    /// <exception cref="InvalidOperationException">The entry combines children of different value types.</exception>
    IReadOnlyReactiveProperty<double> CalculateThroughputValue(
        IBottleneckEntryConfig config, IReadOnlyList<IBottleneckEntryModel> children, ReactiveProperty<BottleneckData> group);

    IReadOnlyReactiveProperty<AreaEfficiencyType> CalculateEfficiency(IBottleneckEntryConfig config, ReactiveProperty<BottleneckData> group);
}

/// <summary>
/// Runs the contest of each group of siblings: the lowest value holds the group, a percentage below 100 % beats every
/// figure per minute, and on a tie the holder keeps it. Every change of an entry's value, held or not, and every
/// change of its group's record is tested, so the holder is always the lowest entry.
/// </summary>
public sealed class BottleneckCalculator(IStatisticsThroughputProvider throughput, ReactiveProperty<BottleneckData> globalGroup, ICustomLifecycle lifecycle)
    : IBottleneckCalculator
{
    public IReadOnlyReactiveProperty<double> CalculateThroughputValue(
        IBottleneckEntryConfig config, IReadOnlyList<IBottleneckEntryModel> children, ReactiveProperty<BottleneckData> group)
    {
        if (config.ThroughputCalculationType != ThroughputCalculationType.Calculate
            && config.ChildEntries.Select(static c => c.BottleneckEntryValueType).Distinct().Count() > 1)
            throw new InvalidOperationException("Cannot do operations combining stats of different value types");

        var value = config.ThroughputCalculationType switch
        {
            ThroughputCalculationType.Calculate => throughput.GetThroughputBySourceType(config.ThroughputCalculateSourceType),
            ThroughputCalculationType.MinOfChildren => Combine(children, static values => values.Min()),
            ThroughputCalculationType.SumOfChildren => Combine(children, static values => values.Sum()),
            _ => new ReactiveProperty<double>(0).AddTo(lifecycle),
        };

        value.Subscribe(v =>
        {
            var record = group.Value;
            if (record.EntryKey.Length == 0 || record.EntryKey == config.Key || IsGroupBottleneck(config, record, v))
                group.Value = UpdateBottleneckData(config, record, v);
        }).AddTo(lifecycle);
        group.Subscribe(record =>
        {
            if (record.EntryKey != config.Key && IsGroupBottleneck(config, record, value.Value))
                group.Value = UpdateBottleneckData(config, record, value.Value);
        }).AddTo(lifecycle);
        return value;
    }

    public IReadOnlyReactiveProperty<AreaEfficiencyType> CalculateEfficiency(IBottleneckEntryConfig config, ReactiveProperty<BottleneckData> group)
    {
        IObservable<AreaEfficiencyType>? classes = config.EfficiencyCalculationType switch
        {
            EfficiencyCalculationType.Calculate => group.Select(static r => r.EntryKey).DistinctUntilChanged()
                .Select(key => key == config.Key ? AreaEfficiencyType.Bottleneck : AreaEfficiencyType.Ok),
            EfficiencyCalculationType.BasedOnCategory => group.CombineLatest(globalGroup).Select(pair =>
                pair.Item1.CategoryKey != pair.Item2.EntryKey ? AreaEfficiencyType.None
                : config.Key == pair.Item1.EntryKey ? AreaEfficiencyType.Bottleneck
                : AreaEfficiencyType.AdjacentToBottleneck),
            EfficiencyCalculationType.LessThanOne => group.Select(static r =>
                r.ThroughputPerMinute < 1 ? AreaEfficiencyType.Bottleneck : AreaEfficiencyType.Ok),
            _ => null,
        };
        return classes is null
            ? new ReactiveProperty<AreaEfficiencyType>(AreaEfficiencyType.None).AddTo(lifecycle)
            : classes.ToReadOnlyReactiveProperty().AddTo(lifecycle);
    }

    /// <summary>Whether an entry with <paramref name="value"/> limits its group more than the record's holder does.</summary>
    public static bool IsGroupBottleneck(IBottleneckEntryConfig config, BottleneckData record, double value) =>
        config.BottleneckEntryValueType switch
        {
            BottleneckEntryValueType.PercentThroughput => value < record.PercentThroughput,
            BottleneckEntryValueType.ThroughputPerMinute => value < record.ThroughputPerMinute && record.PercentThroughput >= 1,
            _ => false,
        };

    /// <summary>The record with <paramref name="config"/>'s entry holding it at <paramref name="value"/>.</summary>
    public static BottleneckData UpdateBottleneckData(IBottleneckEntryConfig config, BottleneckData record, double value) =>
        config.BottleneckEntryValueType switch
        {
            BottleneckEntryValueType.PercentThroughput => new(double.PositiveInfinity, value, record.CategoryKey, config.Key),
            BottleneckEntryValueType.ThroughputPerMinute => new(value, record.PercentThroughput, record.CategoryKey, config.Key),
            _ => throw new ArgumentOutOfRangeException(nameof(UpdateBottleneckData), config.BottleneckEntryValueType, "No such value type"),
        };

    private IReadOnlyReactiveProperty<double> Combine(IReadOnlyList<IBottleneckEntryModel> children, Func<IEnumerable<double>, double> combine)
    {
        // With no child shown, nothing limits the entry.
        if (children.Count == 0)
            return new ReactiveProperty<double>(0).AddTo(lifecycle);
        return children.Select(static c => (IObservable<double>)c.ThroughputValue).CombineLatest()
            .Select(values => combine(values)).ToReadOnlyReactiveProperty().AddTo(lifecycle);
    }
}
