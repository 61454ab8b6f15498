namespace Pyrelane.Game.GameData.Stats.Calculators.Water;

/// <summary>No item enlarges a truck's tank; the booster exists so that water items may list the stat.</summary>
public sealed class WaterTruckStorageBoosterCalculator() : StatBoosterCalculator(StatType.WaterTruckStorage, (_, _) => 0);
