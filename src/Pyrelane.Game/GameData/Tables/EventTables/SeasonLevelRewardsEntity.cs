namespace Pyrelane.Game.GameData.Tables.EventTables;

/// <summary>The reward of each season level on each road, with an alternative.</summary>
public sealed class SeasonLevelRewardsEntity : TableEntity<SeasonLevelRewardsEntity.Param>
{
    public sealed record Param(
        int RewardRotationID, int SeasonLevel, int RoadType, int ItemId, int Amount, int AlternativeItemId, int AlternativeItemCount);
}
