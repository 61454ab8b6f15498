namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>The debug tools' override of whether a video can be shown.</summary>
public interface ICheatRewardedVideoService
{
    void OverrideRewardedVideoState(RewardedVideoState state);

    void RemoveVideoStateOverride();
}
