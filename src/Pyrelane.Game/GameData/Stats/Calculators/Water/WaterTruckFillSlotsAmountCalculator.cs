using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Water;

/// <summary>Filling lanes of water-station items.</summary>
public sealed class WaterTruckFillSlotsAmountCalculator(IWaterStationItemData items)
    : StatBoosterCalculator(StatType.WaterTruckFillSlotsAmount, (id, level) => items.GetInteractionSlotsAmount(id, level));
