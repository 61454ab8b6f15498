namespace Pyrelane.Game.GameData.Tables.CaptainTables;

/// <summary>The cards each captain level takes per rarity, keyed by level.</summary>
public sealed class CardsToLevelEntity : TableEntity<CardsToLevelEntity.Param>
{
    public sealed record Param(int Level, int CommonAmount, int RareAmount, int EpicAmount, int LegendaryAmount);
}
