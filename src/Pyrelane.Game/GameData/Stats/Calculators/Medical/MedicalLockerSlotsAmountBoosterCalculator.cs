using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Medical;

/// <summary>Lockers of medical equipment-room items.</summary>
public sealed class MedicalLockerSlotsAmountBoosterCalculator(IMedicalEquipmentItemData items)
    : StatBoosterCalculator(StatType.MedicalLockerSlotsAmount, (id, level) => items.GetInteractionSlotsAmount(id, level));
