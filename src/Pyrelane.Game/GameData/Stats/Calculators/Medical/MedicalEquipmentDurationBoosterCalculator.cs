using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Medical;

/// <summary>Equipping speed of medical equipment-room items.</summary>
public sealed class MedicalEquipmentDurationBoosterCalculator(IMedicalEquipmentItemData items)
    : StatBoosterCalculator(StatType.MedicalEquipmentDuration, (id, level) => items.GetEquipmentSpeedBoost(id, level));
