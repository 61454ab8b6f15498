using System.Reactive;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Ads.RewardedVideo.AdNetworks;

/// <summary>
/// The ad network behind the rewarded-video service. <see cref="State"/> is Unavailable until an ad is loaded, Ready
/// while one is, and Started from the moment a show begins until the network reports a new state.
/// </summary>
public interface IAdNetwork<T>
    where T : struct, Enum
{
    IObservable<INetworkAdCallbackPayload> OnRewardedVideoResult { get; }

    /// <summary>The shown ad's revenue was reported.</summary>
    IObservable<INetworkAdCallbackPayload> OnRewardedVideoRevenueVerified { get; }

    IReadOnlyReactiveProperty<RewardedVideoState> State { get; }

    IObservable<IAdInfo> VideoReady { get; }

    IObservable<IAdErrorInfo> AdFailedToLoad { get; }

    IObservable<IAdErrorInfo> AdFailedToDisplay { get; }

    IObservable<IAdInfo> VideoOpened { get; }

    IObservable<Unit> VideoClosed { get; }

    /// <summary>
    /// Shows the loaded ad: Finished at the reward, Failed when none is ready or it fails to display; a video closed
    /// without a reward leaves the promise unsettled.
    /// </summary>
    IPromise<AdResponse> ShowVideo(string adPlacement, string adFunnelId);

    Task<AdResponse> ShowVideoAsync(string adLocation, string adFunnelId, CancellationToken cancellationToken);
}
