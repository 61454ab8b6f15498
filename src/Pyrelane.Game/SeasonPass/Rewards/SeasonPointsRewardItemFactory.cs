using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items;

namespace Pyrelane.Game.SeasonPass.Rewards;

/// <summary>Shows an amount of season points as a reward; it grants nothing by itself.</summary>
public interface ISeasonPointsRewardItemFactory
{
    IRewardItem<GameItemType> Create(int amount);
}

/// <inheritdoc />
public sealed class SeasonPointsRewardItemFactory(IFactory<int, double, RewardItem> rewardItems) : ISeasonPointsRewardItemFactory
{
    /// <summary>The game item of season points.</summary>
    public const int K_seasonPointsGameItemId = 700;

    public IRewardItem<GameItemType> Create(int amount) => rewardItems.Create(K_seasonPointsGameItemId, amount);
}
