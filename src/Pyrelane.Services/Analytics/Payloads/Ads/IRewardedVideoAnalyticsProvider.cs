/*
 * Separates the reporting of rewarded videos from its receiver, with one method and one record
 * type per moment.
 */
namespace Pyrelane.Services.Analytics.Payloads.Ads;

/// <summary>Receives the six moments of a rewarded video's life.</summary>
public interface IRewardedVideoAnalyticsProvider
{
    /// <summary>
    /// This record is a class, so a null reference is possible; the others are structs.
    /// </summary>
    void OnRewardedVideoWatched(OnRewardedVideoWatchedDto record);

    void OnRewardedVideoCrashed(OnRewardedVideoCrashedDto record);

    void OnRewardedVideoSkipped(OnRewardedVideoSkippedDto record);

    void OnRewardVideoRequested(OnRewardVideoRequestedDto record);

    void OnRewardVideoLoadFailed(OnRewardVideoLoadFailedDto record);

    void OnRewardVideoStarted(OnRewardVideoStartedDto record);
}
