/*
 * Wraps a video's outcome with its optional error and ad details, so that MediationAdNetwork can
 * send one type through both its result and revenue streams.
 */
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Ads.RewardedVideo.AdNetworks;
using Pyrelane.Services.Ads;

namespace Pyrelane.Game.Ads.Mediation;

/// <summary>What the mediation service reported about a finished video.</summary>
public sealed class MediationCallbackPayload(RewardedVideoResult result, MediationError? error, MediationAdInfo? info)
    : INetworkAdCallbackPayload
{
    public RewardedVideoResult VideoResult { get; } = result;

    public IAdErrorInfo? ErrorInfo { get; } = error is null ? null : new MediationErrorInfo(error);

    /// <summary>
    /// Null when no ad was ready to show.
    /// </summary>
    public IAdInfo? NetworkData { get; } = info is null ? null : new MediationInformation(info);
}
