namespace Pyrelane.Game.FireEmergency.Battle;

/// <summary>How a battle ended: the fire put out, the time run out, or the day reset under it.</summary>
public enum BattleResultType
{
    Victory = 0,
    Defeat = 1,
    Expired = 2,
}
