namespace Pyrelane.Game.GameData.Tables.CaptainTables;

/// <summary>A captain's battle values per rarity and level, keyed by the pair.</summary>
public sealed class DamageToLevelEntity : TableEntity<DamageToLevelEntity.Param>
{
    public sealed record Param(int Rarity, int Level, float Damage, float AttackRate, float CritChance);
}
