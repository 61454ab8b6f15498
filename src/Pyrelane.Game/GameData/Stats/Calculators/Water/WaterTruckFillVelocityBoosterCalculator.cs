using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Water;

/// <summary>Truck filling speed of water-station items.</summary>
public sealed class WaterTruckFillVelocityBoosterCalculator(IWaterStationItemData items)
    : StatBoosterCalculator(StatType.WaterTruckFillVelocity, (id, level) => items.GetWaterTruckFillSpeedBoost(id, level));
