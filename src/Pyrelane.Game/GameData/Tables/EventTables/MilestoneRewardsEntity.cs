namespace Pyrelane.Game.GameData.Tables.EventTables;

/// <summary>The rewards of each milestone, several rows per milestone.</summary>
public sealed class MilestoneRewardsEntity : TableEntity<MilestoneRewardsEntity.Param>
{
    public sealed record Param(int RewardRotationID, int MilestoneID, int GameItemID, double Amount);
}
