namespace Pyrelane.Game.Ads.RewardedVideo.AdNetworks;

/// <summary>What the ad network reports about a finished video.</summary>
public interface INetworkAdCallbackPayload
{
    IAdInfo? NetworkData { get; }

    IAdErrorInfo? ErrorInfo { get; }

    RewardedVideoResult VideoResult { get; }
}
