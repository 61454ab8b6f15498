namespace Pyrelane.Game.GameData.Tables.CityTables;

/// <summary>Which reward each task gives, and what each reward is.</summary>
public sealed class TaskRewardsEntity : TableEntity<TaskRewardsEntity.Param>
{
    public sealed record Param(int OrderedFireStationId, int TaskId, int RewardId, int GameItemId, double RewardAmount);
}
