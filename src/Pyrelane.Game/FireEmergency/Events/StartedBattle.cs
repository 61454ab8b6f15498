using Pyrelane.Game.FireEmergency.Battle;

namespace Pyrelane.Game.FireEmergency.Events;

/// <summary>A battle has begun.</summary>
public sealed record StartedBattle(IFireEmergencyBattleModel BattleModel);
