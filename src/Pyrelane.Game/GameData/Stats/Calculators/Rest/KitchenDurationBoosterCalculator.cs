using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Rest;

/// <summary>Cooling-down speed of kitchen items.</summary>
public sealed class KitchenDurationBoosterCalculator(IKitchenItemData items)
    : StatBoosterCalculator(StatType.KitchenDuration, (id, level) => items.GetKitchenSpeedBoost(id, level));
