namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>How a rewarded video ended for the player.</summary>
public enum RewardedVideoResult
{
    Finished = 0,
    Failed = 1,
}
