namespace Pyrelane.Game.Ads.RewardedVideo.AdNetworks;

/// <summary>An ad network's error: its code's name and its message.</summary>
public interface IAdErrorInfo
{
    string ErrorCode { get; }

    string ErrorMessage { get; }
}
