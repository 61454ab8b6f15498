using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Calls;

/// <summary>Operator places of lobby items.</summary>
public sealed class PhoneOperatorSlotsAmountCalculator(ILobbyItemData items)
    : StatBoosterCalculator(StatType.PhoneOperatorSlotsAmount, (id, level) => items.GetStaffAmountBoost(id, level));
