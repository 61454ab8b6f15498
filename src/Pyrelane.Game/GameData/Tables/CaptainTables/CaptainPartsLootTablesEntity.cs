namespace Pyrelane.Game.GameData.Tables.CaptainTables;

/// <summary>One rarity condition per chest and rarity.</summary>
public sealed class CaptainPartsLootTablesEntity : TableEntity<CaptainPartsLootTablesEntity.Param>
{
    public sealed record Param(int ChestID, int RarityID, int MinAmount, int MinRoll, int MaxRoll);
}
