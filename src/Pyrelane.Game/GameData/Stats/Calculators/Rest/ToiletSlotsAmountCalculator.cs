using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Rest;

/// <summary>Toilet seats of bathroom items.</summary>
public sealed class ToiletSlotsAmountCalculator(IBathroomItemData items)
    : StatBoosterCalculator(StatType.ToiletSlotsAmount, (id, level) => items.GetInteractionSlotsAmount(id, level));
