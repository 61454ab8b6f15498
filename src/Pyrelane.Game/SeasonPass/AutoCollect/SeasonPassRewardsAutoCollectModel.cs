using Pyrelane.Game.SeasonPass.Models;

namespace Pyrelane.Game.SeasonPass.AutoCollect;

/// <summary>The rewards an ended season left unclaimed, and claiming them all.</summary>
public interface ISeasonPassRewardsAutoCollectModel
{
    IReadOnlyList<ISeasonPassRewardModel> UnclaimedRewards { get; }

    void ClaimAll();
}

/// <summary>Gathers, level by level and free before premium, every reached and unclaimed reward the player may claim; premium ones only with the pass.</summary>
public sealed class SeasonPassRewardsAutoCollectModel : ISeasonPassRewardsAutoCollectModel
{
    public SeasonPassRewardsAutoCollectModel(ISeasonPassModel season, ISeasonPassData data)
    {
        ArgumentNullException.ThrowIfNull(season);
        var rewards = new List<ISeasonPassRewardModel>();
        for (var level = 0; level <= data.MaxLevel; level++)
        {
            rewards.Add(season.RewardModelPool.GetRewardModel(level, false));
            if (season.IsPremium.Value)
                rewards.Add(season.RewardModelPool.GetRewardModel(level, true));
        }

        UnclaimedRewards = [.. rewards.Where(static r => r.IsReached.Value && !r.IsClaimed.Value)];
    }

    public IReadOnlyList<ISeasonPassRewardModel> UnclaimedRewards { get; }

    public void ClaimAll()
    {
        foreach (var reward in UnclaimedRewards)
            reward.Claim();
    }
}
