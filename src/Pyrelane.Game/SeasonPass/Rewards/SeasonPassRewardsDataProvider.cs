using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.EventTables;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;

namespace Pyrelane.Game.SeasonPass.Rewards;

/// <summary>The reward of one level on one road.</summary>
public interface ISeasonPassRewardsDataProvider
{
    /// <exception cref="KeyNotFoundException">The table has no row for the rotation, road and level.</exception>
    IRewardItem<GameItemType> GetRewardForSeasonLevel(SeasonPassRewardVariant rewardRotationId, SeasonPassRoadType roadType, int seasonLevel);
}

/// <summary>
/// Finds the level's row in the reward table; the first matching row wins, and its alternative is given instead while the
/// player already holds the row's item.
/// </summary>
public sealed class SeasonPassRewardsDataProvider(
    GameWideTables tables, IFactory<int, double, RewardItem> rewardItems, IGameItemCollectionModel items) : ISeasonPassRewardsDataProvider
{
    public IRewardItem<GameItemType> GetRewardForSeasonLevel(SeasonPassRewardVariant rewardRotationId, SeasonPassRoadType roadType, int seasonLevel)
    {
        var row = tables.Rows<SeasonLevelRewardsEntity, SeasonLevelRewardsEntity.Param>().FirstOrDefault(r =>
            r.RewardRotationID == (int)rewardRotationId && r.RoadType == (int)roadType && r.SeasonLevel == seasonLevel)
            ?? throw new KeyNotFoundException($"SeasonLevelRewards has no row for rotation {(int)rewardRotationId}, road {roadType}, level {seasonLevel}");
        var owned = row.AlternativeItemId != 0 && items.AllModels.FirstOrDefault(m => m.Id == row.ItemId) is { HasAny.Value: true };
        return owned ? rewardItems.Create(row.AlternativeItemId, row.AlternativeItemCount) : rewardItems.Create(row.ItemId, row.Amount);
    }
}
