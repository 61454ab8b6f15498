namespace Pyrelane.Game.Ads;

/// <summary>Every rewarded video watched, oldest first.</summary>
public sealed class RewardedVideoStatisticsCollectionSavegame
{
    public List<RewardedVideoStatisticSavegame> Statistics { get; set; } = [];
}
