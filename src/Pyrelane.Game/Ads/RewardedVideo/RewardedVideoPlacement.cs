namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>The places where the player can watch a rewarded video; a placement's name is the member's name.</summary>
public enum RewardedVideoPlacement
{
    AdBoost = 0,
    DoubleIdleCash = 1,
    InstantCash = 2,
    SkipAreaExpansion = 3,
}
