using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Fire;

/// <summary>Firefighter places of garage items.</summary>
public sealed class FirefighterSlotsAmountCalculator(IGarageItemData items)
    : StatBoosterCalculator(StatType.FirefighterSlotsAmount, (id, level) => items.GetStaffAmountBoost(id, level));
