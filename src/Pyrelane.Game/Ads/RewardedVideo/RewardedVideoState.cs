namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>Whether a rewarded video can be shown now.</summary>
public enum RewardedVideoState
{
    Unavailable = 0,
    Ready = 1,
    Started = 2,
}
