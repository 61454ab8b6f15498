/*
 * Works out how many calls per second of each type a station resolves, and their sum. One
 * subscription listens to the final throughput of each type and to the city's water efficiency; a
 * change in any of them recounts all types and then the total. Wages and passive income build on
 * these results.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Operations;

namespace Pyrelane.Game.Economy.CashFlow.Income;

/// <summary>The calls per second a station resolves in the steady state: the fewer of those arriving and those handled.</summary>
public interface IBottleneckIncidentsPerSecondProvider
{
    IReadOnlyReactiveProperty<double> TotalIncidentsPerSecond { get; }

    IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> IncidentPerSecond { get; }
}

/// <summary>The arriving calls cap what the rooms can handle; fire calls are cut further by the city's water supply.</summary>
public sealed class BottleneckIncidentsPerSecondProvider : IBottleneckIncidentsPerSecondProvider
{
    private readonly ReactiveProperty<double> _total = new(0);
    private readonly Dictionary<IncidentType, ReactiveProperty<double>> _perType = [];

    public BottleneckIncidentsPerSecondProvider(IFireStationCashFlowProvider bundle, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var final = bundle.ResolutionThroughputProviderPool.FinalThroughput;
        var spawned = bundle.SpawnedIncidentsPerSecondCalculator;
        var water = bundle.CityCashFlowProvider.WaterStationEfficiencyProvider.ResolutionEfficiency;
        // Every type gets a property before the subscription starts, since the recount writes to
        // them by key and readers may pick them up at once.
        foreach (var type in final.Keys)
            _perType[type] = new ReactiveProperty<double>(0);
        IncidentPerSecond = _perType.ToDictionary(static p => p.Key, static p => (IReadOnlyReactiveProperty<double>)p.Value);
        // The zeros only signal that something changed; the recount reads the current values
        // itself.
        final.Values.Select(static v => v.Select(static _ => 0)).Merge().Merge(water.Select(static _ => 0)).Subscribe(_ =>
        {
            foreach (var (type, throughput) in final)
            {
                // With rooms able to handle 0.5 calls per second and 0.3 arriving, the value is
                // 0.3. For fire calls at a water efficiency of 0.8 it becomes 0.24.
                var value = Math.Min(throughput.Value, spawned.GetTotalIncidentsPerSecond(type));
                _perType[type].Value = type == IncidentType.Fire ? value * water.Value : value;
            }

            _total.Value = _perType.Values.Sum(static v => v.Value);
        }).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> TotalIncidentsPerSecond => _total;

    public IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> IncidentPerSecond { get; }
}
