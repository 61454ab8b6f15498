using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Economy.CashFlow.Throughput;

/// <summary>A room that limits how many calls of one type a station resolves per second.</summary>
public interface IResolutionThroughputSource
{
    IReadOnlyReactiveProperty<double> IncidentsPerSecond { get; }
}
