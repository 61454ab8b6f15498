using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Calls;

/// <summary>Call speed of lobby items.</summary>
public sealed class CallDurationBoosterCalculator(ILobbyItemData items)
    : StatBoosterCalculator(StatType.CallDuration, (id, level) => items.GetCallSpeedBoost(id, level));
