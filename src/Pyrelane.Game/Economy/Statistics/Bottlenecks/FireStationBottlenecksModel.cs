using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>The bottleneck tree of one station: its shown top-level categories, in configured order.</summary>
public interface IFireStationBottlenecksModel
{
    IReadOnlyList<IBottleneckEntryModel> BottleneckEntries { get; }
}

/// <summary>
/// Builds a station's tree from the configured one, leaving out rooms the station lacks; children are built before
/// their parent, so they already compete when the parent's value forms. Everything lives until the layout ends.
/// </summary>
public sealed class FireStationBottlenecksModel : IFireStationBottlenecksModel
{
    private readonly IBottleneckCalculator _calculator;
    private readonly IReadOnlySet<AreaType> _areas;
    private readonly ICustomLifecycle _lifecycle;

    public FireStationBottlenecksModel(
        ICustomLifecycle lifecycle, IStatisticsThroughputProvider throughput, IReadOnlySet<AreaType> availableAreas,
        IBottlenecksPanelConfig config)
    {
        _lifecycle = lifecycle;
        _areas = availableAreas;
        var global = new ReactiveProperty<BottleneckData>(new BottleneckData(string.Empty)).AddTo(lifecycle);
        GlobalGroup = global;
        _calculator = new BottleneckCalculator(throughput, global, lifecycle);
        BottleneckEntries = [.. config.Entries.Where(IsDisplayed).Select(c => Build(c, c.Key, global))];
    }

    public IReadOnlyList<IBottleneckEntryModel> BottleneckEntries { get; }

    /// <summary>The contest of the top-level categories; its holder is the station's bottleneck.</summary>
    public IReadOnlyReactiveProperty<BottleneckData> GlobalGroup { get; }

    private BottleneckEntryModel Build(IBottleneckEntryConfig config, string categoryKey, ReactiveProperty<BottleneckData> group)
    {
        var childGroup = new ReactiveProperty<BottleneckData>(new BottleneckData(categoryKey)).AddTo(_lifecycle);
        IReadOnlyList<IBottleneckEntryModel> children = [.. config.ChildEntries.Where(IsDisplayed).Select(c => Build(c, categoryKey, childGroup))];
        var value = _calculator.CalculateThroughputValue(config, children, group);
        var efficiency = _calculator.CalculateEfficiency(config, group);
        return new BottleneckEntryModel(config.Key, children, value, efficiency);
    }

    private bool IsDisplayed(IBottleneckEntryConfig config) =>
        config.IsLeaf ? _areas.Contains(config.AreaType) : config.ChildEntries.Any(c => !c.IsLeaf || _areas.Contains(c.AreaType));
}
