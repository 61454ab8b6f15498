using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Fire;

/// <summary>Fire trucks of garage items.</summary>
public sealed class FireTruckAmountBoosterCalculator(IGarageItemData items)
    : StatBoosterCalculator(StatType.FireTruckAmount, (id, level) => items.GetFireTruckAmountBoost(id, level));
