namespace Pyrelane.Game.Ads.RewardedVideo.WatchStatistics;

/// <summary>The debug tools' way to add watched videos.</summary>
public interface IDebugRewardedVideoStatisticsModel<T> : IRewardedVideoStatisticsModel<T>
    where T : struct, Enum
{
    void AddAdsWatched(int amount);

    void AddAdsWatched(int amount, double totalRevenue);
}
