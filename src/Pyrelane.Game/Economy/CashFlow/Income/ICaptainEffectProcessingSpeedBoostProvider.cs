using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Economy.CashFlow.Income;

/// <summary>How much a station's captains speed up each processing stat; the model's stat value is divided by it.</summary>
public interface ICaptainEffectProcessingSpeedBoostProvider
{
    IReadOnlyReactiveProperty<double> GetProcessingSpeedBoost(StatType statType);
}
