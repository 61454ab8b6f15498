using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Captains.Data;

/// <summary>
/// The captain tables: who each captain is, how many cards each level takes, what each effect gives per level and
/// what a captain does in battle. Lookups by level clamp the level into the table's range.
/// </summary>
public interface ICaptainData
{
    IReadOnlyList<int> GetCaptainIds();

    CaptainRarity GetRarity(int captainId);

    CaptainEffectType GetEffectType(int captainId);

    double GetEffectFactor(CaptainEffectType effectType, int level, CaptainRarity rarity);

    /// <summary>The cumulative cards of that level; 0 below level 1.</summary>
    int GetRequiredCardAmountForLevel(int currentLevel, CaptainRarity rarity);

    /// <summary>The cumulative cards of the level after that one; 0 at the top level and below level 0.</summary>
    int GetRequiredCardAmountForNextLevel(int currentLevel, CaptainRarity rarity);

    int GetMaxLevel();

    IOptional<AreaType> GetEffectArea(int captainId);

    int GetCaptainLevel(long cardAmount, CaptainRarity rarity);

    int GetCardAmountForMaxLevel(CaptainRarity rarity);

    double GetAttackDamage(int level, CaptainRarity rarity);

    double GetAttackRate(int level, CaptainRarity rarity);

    double GetDamagePerSecond(int level, CaptainRarity rarity);

    double GetCriticalHitChance(int level, CaptainRarity rarity);

    /// <summary>The expected damage per second with critical hits.</summary>
    double GetStrength(int level, CaptainRarity rarity, double criticalMultiplier);

    double CriticalHitMultiplier { get; }

    bool HasToBeBought(int captainId);
}
