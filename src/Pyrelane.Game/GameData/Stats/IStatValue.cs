using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>A stat's final value, for those who only read it.</summary>
public interface IStatValue
{
    IReadOnlyReactiveProperty<double> CurrentValue { get; }
}
