namespace Pyrelane.Game.GameData.Tables.CaptainTables;

/// <summary>The effect of each skill per level and rarity, keyed by skill and level.</summary>
public sealed class SkillToLevelEntity : TableEntity<SkillToLevelEntity.Param>
{
    public sealed record Param(
        int SkillID, int Level, float CommonSkillEffect, float RareSkillEffect, float EpicSkillEffect, float LegendarySkillEffect);
}
