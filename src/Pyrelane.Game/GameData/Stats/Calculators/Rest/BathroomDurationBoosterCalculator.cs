using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Rest;

/// <summary>Speed of bathroom items.</summary>
public sealed class BathroomDurationBoosterCalculator(IBathroomItemData items)
    : StatBoosterCalculator(StatType.BathroomDuration, (id, level) => items.GetBathroomSpeedBoost(id, level));
