using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Medical;

/// <summary>Paramedic places of medical garage items.</summary>
public sealed class ParamedicSlotsAmountBoosterCalculator(IMedicalGarageItemData items)
    : StatBoosterCalculator(StatType.ParamedicSlotsAmount, (id, level) => items.GetStaffAmountBoost(id, level));
