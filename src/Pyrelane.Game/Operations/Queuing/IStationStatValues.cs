using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Operations.Queuing;

/// <summary>The live value of each stat of one fire station, as the interaction points read their durations.</summary>
public interface IStationStatValues
{
    IReadOnlyReactiveProperty<double> GetCurrentValue(StatType stat);
}
