using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Fire;

/// <summary>Lockers of equipment-room items.</summary>
public sealed class LockerAmountBoosterCalculator(IEquipmentItemData items)
    : StatBoosterCalculator(StatType.LockerSlotsAmount, (id, level) => items.GetInteractionSlotsAmount(id, level));
