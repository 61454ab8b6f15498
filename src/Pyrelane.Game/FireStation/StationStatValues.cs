using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.FireStation;

/// <summary>The live value of each of one station's stats, as its interaction points read their durations.</summary>
public sealed class StationStatValues(IFireStationStatsModel stats) : IStationStatValues
{
    public IReadOnlyReactiveProperty<double> GetCurrentValue(StatType stat) => stats.GetStat(stat).CurrentValue;
}
