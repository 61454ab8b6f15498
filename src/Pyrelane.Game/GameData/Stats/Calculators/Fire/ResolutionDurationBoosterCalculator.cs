using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Fire;

/// <summary>Resolution speed of garage items.</summary>
public sealed class ResolutionDurationBoosterCalculator(IGarageItemData items)
    : StatBoosterCalculator(StatType.ResolutionDuration, (id, level) => items.GetResolutionSpeedBoost(id, level));
