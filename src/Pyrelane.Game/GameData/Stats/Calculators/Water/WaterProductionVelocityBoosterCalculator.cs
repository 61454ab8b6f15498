using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Water;

/// <summary>Pumping speed of water-station items.</summary>
public sealed class WaterProductionVelocityBoosterCalculator(IWaterStationItemData items)
    : StatBoosterCalculator(StatType.WaterProductionVelocity, (id, level) => items.GetWaterProductionSpeedBoost(id, level));
