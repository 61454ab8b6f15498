using Pyrelane.Game.FireEmergency.Battle;

namespace Pyrelane.Game.FireEmergency.Events;

/// <summary>A battle has ended; after a victory it comes before the day's level advances, so readers see the level just won.</summary>
public sealed record CompletedBattle(IBattleReport BattleReport);
