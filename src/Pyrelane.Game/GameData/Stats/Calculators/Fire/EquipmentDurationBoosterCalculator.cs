using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Fire;

/// <summary>Equipping speed of equipment-room items.</summary>
public sealed class EquipmentDurationBoosterCalculator(IEquipmentItemData items)
    : StatBoosterCalculator(StatType.EquipmentDuration, (id, level) => items.GetEquipmentSpeedBoost(id, level));
