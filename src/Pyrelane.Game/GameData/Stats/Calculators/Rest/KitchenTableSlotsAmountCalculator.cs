using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Rest;

/// <summary>Table seats of kitchen items.</summary>
public sealed class KitchenTableSlotsAmountCalculator(IKitchenItemData items)
    : StatBoosterCalculator(StatType.KitchenTableSlotsAmount, (id, level) => items.GetInteractionSlotsAmount(id, level));
