namespace Pyrelane.Game.Captains.Data;

/// <summary>The five battle figures a captain's details show.</summary>
public enum CaptainBattleStatType
{
    Strength = 0,
    Damage = 1,
    AttackRate = 2,
    CritChance = 3,
    CritDamage = 4,
}
