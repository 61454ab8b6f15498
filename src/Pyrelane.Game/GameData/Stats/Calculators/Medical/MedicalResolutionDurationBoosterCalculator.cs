using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Medical;

/// <summary>Resolution speed of medical garage items.</summary>
public sealed class MedicalResolutionDurationBoosterCalculator(IMedicalGarageItemData items)
    : StatBoosterCalculator(StatType.MedicalResolutionDuration, (id, level) => items.GetResolutionSpeedBoost(id, level));
