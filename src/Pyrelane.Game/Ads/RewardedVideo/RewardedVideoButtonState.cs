namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>The look of a video button.</summary>
public enum RewardedVideoButtonState
{
    Ready = 0,
    Refreshing = 1,
    Failed = 2,
    NoInternet = 3,
    Skippable = 4,
}
