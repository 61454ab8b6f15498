using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Captains.Data;

/// <summary>How each battle figure reads: a plain number, a rate per second or a percentage.</summary>
public static class CaptainBattleStatExtensions
{
    public static StatValueType GetValueType(this CaptainBattleStatType stat) => stat switch
    {
        CaptainBattleStatType.Strength => StatValueType.Default,
        CaptainBattleStatType.Damage => StatValueType.Default,
        CaptainBattleStatType.AttackRate => StatValueType.Velocity,
        CaptainBattleStatType.CritChance => StatValueType.Percentage,
        CaptainBattleStatType.CritDamage => StatValueType.Percentage,
        _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, "No such battle stat"),
    };
}
