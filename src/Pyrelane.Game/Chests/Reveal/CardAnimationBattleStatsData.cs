/*
 * Reads a captain's battle figures at one level into a set keyed by figure, which
 * CardAnimationLevelStepItem builds for three levels and compares to find what a gain changed.
 */
using Pyrelane.Game.Captains.Data;

namespace Pyrelane.Game.Chests.Reveal;

/// <summary>A captain's five battle figures at one level, as the card shows them; the damage is per hit.</summary>
public sealed record CardAnimationBattleStatsData(int Level, IReadOnlyDictionary<CaptainBattleStatType, double> Stats)
{
    public static CardAnimationBattleStatsData At(ICaptainData data, int level, CaptainRarity rarity)
    {
        ArgumentNullException.ThrowIfNull(data);
        // A new CaptainBattleStatType member needs an entry here, since the step item looks
        // figures up by key and a missing key throws.
        return new(level, new Dictionary<CaptainBattleStatType, double>
        {
            [CaptainBattleStatType.Strength] = data.GetStrength(level, rarity, data.CriticalHitMultiplier),
            [CaptainBattleStatType.Damage] = data.GetAttackDamage(level, rarity),
            [CaptainBattleStatType.AttackRate] = data.GetAttackRate(level, rarity),
            [CaptainBattleStatType.CritChance] = data.GetCriticalHitChance(level, rarity),
            [CaptainBattleStatType.CritDamage] = data.CriticalHitMultiplier,
        });
    }
}
