/*
 * Answers questions about captains' rarity, effects, card costs and battle figures from tables
 * indexed once in the constructor. The card table also sets the range of levels: its lowest and
 * highest level bound the clamp used for the skill, card and damage lookups. Rarity picks a column
 * in the skill and card tables and is part of the key in the damage table. Nothing changes after
 * construction, and an unknown captain id throws KeyNotFoundException.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.CaptainTables;

namespace Pyrelane.Game.Captains.Data;

/// <summary>Reads the four shared captain tables once; a key given twice makes the tables invalid.</summary>
public sealed class CaptainData : ICaptainData
{
    private readonly Dictionary<int, CaptainSummaryEntity.Param> _summary;
    /// <summary>
    /// Skill id first, then level. Levels need to be unique only within one skill.
    /// </summary>
    private readonly Dictionary<int, Dictionary<int, SkillToLevelEntity.Param>> _skills = [];
    private readonly Dictionary<int, CardsToLevelEntity.Param> _cards;
    /// <summary>
    /// The same rows as in _cards but in table order, which GetCaptainLevel and
    /// GetCardAmountForMaxLevel rely on.
    /// </summary>
    private readonly IReadOnlyList<CardsToLevelEntity.Param> _cardRows;
    private readonly Dictionary<(int Level, int Rarity), DamageToLevelEntity.Param> _damage;
    private readonly IReadOnlyList<int> _ids;
    private readonly int _minLevel;
    private readonly int _maxLevel;

    public CaptainData(GameWideTables tables, ICaptainsConfig config)
    {
        ArgumentNullException.ThrowIfNull(tables);
        ArgumentNullException.ThrowIfNull(config);
        CriticalHitMultiplier = config.CriticalHitMultiplier;
        var summary = tables.Rows<CaptainSummaryEntity, CaptainSummaryEntity.Param>();
        _summary = GameWideTables.Unique(summary, r => r.CaptainID, "CaptainSummary");
        _ids = [.. summary.Select(r => r.CaptainID)];
        foreach (var group in tables.Rows<SkillToLevelEntity, SkillToLevelEntity.Param>().GroupBy(r => r.SkillID))
            _skills[group.Key] = GameWideTables.Unique(group, r => r.Level, "SkillToLevel");
        _cardRows = tables.Rows<CardsToLevelEntity, CardsToLevelEntity.Param>();
        _cards = GameWideTables.Unique(_cardRows, r => r.Level, "CardsToLevel");
        _damage = GameWideTables.Unique(tables.Rows<DamageToLevelEntity, DamageToLevelEntity.Param>(), r => (r.Level, r.Rarity), "DamageToLevel");
        // Checked before Min and Max, which would throw a less telling error on an empty table. It
        // also guarantees that the last row used by GetCardAmountForMaxLevel exists.
        if (_cards.Count == 0)
            throw new InvalidTableException("CardsToLevel has no rows");
        _minLevel = _cards.Keys.Min();
        _maxLevel = _cards.Keys.Max();
    }

    public double CriticalHitMultiplier { get; }

    public IReadOnlyList<int> GetCaptainIds() => _ids;

    public CaptainRarity GetRarity(int captainId) => (CaptainRarity)_summary[captainId].RarityID;

    public CaptainEffectType GetEffectType(int captainId) => (CaptainEffectType)_summary[captainId].Skill1ID;

    public bool HasToBeBought(int captainId) => _summary[captainId].HasToBeBought;

    /// <summary>
    /// A negative area id means the effect is tied to no area and gives an empty optional; zero and
    /// above are cast to an AreaType.
    /// </summary>
    public IOptional<AreaType> GetEffectArea(int captainId) =>
        _summary[captainId].Skill1AreaID is var area && area < 0 ? Optional.Empty<AreaType>() : Optional.Of((AreaType)area);

    /// <summary>
    /// The level is clamped to the card table's range, so each skill needs a row for the levels in
    /// that range; a missing one throws KeyNotFoundException.
    /// </summary>
    public double GetEffectFactor(CaptainEffectType effectType, int level, CaptainRarity rarity)
    {
        var row = _skills[(int)effectType][Clamp(level)];
        return rarity switch
        {
            CaptainRarity.Common => row.CommonSkillEffect,
            CaptainRarity.Rare => row.RareSkillEffect,
            CaptainRarity.Epic => row.EpicSkillEffect,
            CaptainRarity.Legendary => row.LegendarySkillEffect,
            _ => throw new ArgumentOutOfRangeException(nameof(rarity), rarity, "No such rarity"),
        };
    }

    /// <summary>
    /// Levels below 1 need no cards. A level above the top uses the top row: with a top level of
    /// 10, level 12 gives the amount for 10.
    /// </summary>
    public int GetRequiredCardAmountForLevel(int currentLevel, CaptainRarity rarity) =>
        currentLevel < 1 ? 0 : Amount(_cards[Clamp(currentLevel)], rarity);

    /// <summary>
    /// Gives the amount in the row of the next level, not the difference between two rows: at level
    /// 4 it reads row 5. At the top level there is no next one and the result is 0.
    /// </summary>
    public int GetRequiredCardAmountForNextLevel(int currentLevel, CaptainRarity rarity) =>
        currentLevel < 0 || currentLevel == _maxLevel ? 0 : Amount(_cards[Clamp(currentLevel + 1)], rarity);

    public int GetMaxLevel() => _maxLevel;

    /// <summary>
    /// The last row the cards suffice for wins, so rows must ascend by level. Amounts are compared
    /// as totals: with 1, 3 and 7 for levels 1 to 3, five cards give level 2. Too few for any row
    /// gives 0.
    /// </summary>
    public int GetCaptainLevel(long cardAmount, CaptainRarity rarity)
    {
        var level = 0;
        foreach (var row in _cardRows)
        {
            if (Amount(row, rarity) <= cardAmount)
                level = row.Level;
        }

        return level;
    }

    public int GetCardAmountForMaxLevel(CaptainRarity rarity) => Amount(_cardRows[^1], rarity);

    public double GetAttackDamage(int level, CaptainRarity rarity) => Damage(level, rarity).Damage;

    public double GetAttackRate(int level, CaptainRarity rarity) => Damage(level, rarity).AttackRate;

    public double GetDamagePerSecond(int level, CaptainRarity rarity) => GetAttackDamage(level, rarity) * GetAttackRate(level, rarity);

    public double GetCriticalHitChance(int level, CaptainRarity rarity) => Damage(level, rarity).CritChance;

    /// <summary>
    /// Average damage per second with critical hits weighed in; the chance is a fraction from 0 to
    /// 1. With damage 10, rate 2, chance 0.2 and multiplier 1.5, a hit averages 8 + 3 = 11 and the
    /// result is 22, against 20 from GetDamagePerSecond.
    /// </summary>
    public double GetStrength(int level, CaptainRarity rarity, double criticalMultiplier)
    {
        var row = Damage(level, rarity);
        double damage = row.Damage, crit = row.CritChance;
        return row.AttackRate * (((1 - crit) * damage) + (crit * damage * criticalMultiplier));
    }

    /// <summary>
    /// Checking the rarity first makes a bad one throw ArgumentOutOfRangeException; a level and
    /// rarity pair absent from the table throws KeyNotFoundException.
    /// </summary>
    private DamageToLevelEntity.Param Damage(int level, CaptainRarity rarity) => _damage[(Clamp(level), (int)Checked(rarity))];

    private int Clamp(int level) => Math.Clamp(level, _minLevel, _maxLevel);

    private static CaptainRarity Checked(CaptainRarity rarity) =>
        rarity is >= CaptainRarity.Common and <= CaptainRarity.Legendary
            ? rarity
            : throw new ArgumentOutOfRangeException(nameof(rarity), rarity, "No such rarity");

    private static int Amount(CardsToLevelEntity.Param row, CaptainRarity rarity) => rarity switch
    {
        CaptainRarity.Common => row.CommonAmount,
        CaptainRarity.Rare => row.RareAmount,
        CaptainRarity.Epic => row.EpicAmount,
        CaptainRarity.Legendary => row.LegendaryAmount,
        _ => throw new ArgumentOutOfRangeException(nameof(rarity), rarity, "No such rarity"),
    };
}
