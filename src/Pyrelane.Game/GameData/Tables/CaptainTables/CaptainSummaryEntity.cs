namespace Pyrelane.Game.GameData.Tables.CaptainTables;

/// <summary>Every captain with its rarity and skill, keyed by captain id.</summary>
public sealed class CaptainSummaryEntity : TableEntity<CaptainSummaryEntity.Param>
{
    public sealed record Param(int CaptainID, int RarityID, int Skill1ID, int Skill1AreaID, bool HasToBeBought);
}
