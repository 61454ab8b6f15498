using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>The final value of a stat whose base follows a level.</summary>
public interface IUpgradeableStatValue
{
    IReadOnlyReactiveProperty<double> CurrentValue { get; }
}
