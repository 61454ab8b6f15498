namespace Pyrelane.Game.GameData.Tables.EventTables;

/// <summary>The game items previewed for each reward rotation, several rows per rotation.</summary>
public sealed class RewardRotationPreviewItemsEntity : TableEntity<RewardRotationPreviewItemsEntity.Param>
{
    public sealed record Param(int RewardRotationID, int GameItemID);
}
