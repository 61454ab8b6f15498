using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Calls;

/// <summary>Phones of lobby items.</summary>
public sealed class PhoneAmountBoosterCalculator(ILobbyItemData items)
    : StatBoosterCalculator(StatType.PhoneAmount, (id, level) => items.GetPhoneAmountBoost(id, level));
