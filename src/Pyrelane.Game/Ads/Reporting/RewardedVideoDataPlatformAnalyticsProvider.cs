using System.Reactive.Concurrency;
using Pyrelane.Services.Analytics.Payloads.Ads;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Game.Ads.Reporting;

/// <summary>Turns each step of a rewarded video into its analytics event.</summary>
public sealed class RewardedVideoDataPlatformAnalyticsProvider(IDataPlatformSdk sdk, IScheduler scheduler)
    : IRewardedVideoAnalyticsProvider
{
    private DateTime UtcNow => scheduler.Now.UtcDateTime;

    public void OnRewardVideoRequested(OnRewardVideoRequestedDto r) =>
        sdk.Publish(new AdRequestedPayload(r.ADPlacement, r.IsAdReady, UtcNow, r.ADFunnelId, r.Context));

    public void OnRewardVideoLoadFailed(OnRewardVideoLoadFailedDto r) =>
        sdk.Publish(new AdLoadFailedPayload(r.ADPlacement, r.ErrorCode, r.ErrorMessage, UtcNow, r.ADFunnelId, r.Context));

    public void OnRewardVideoStarted(OnRewardVideoStartedDto r) =>
        sdk.Publish(new AdStartedPayload(r.ADPlacement, r.ADUnitIdentifier, r.ADNetwork, r.CreativeIdentifier, r.Timestamp,
            r.ADFunnelId, r.Context));

    public void OnRewardedVideoWatched(OnRewardedVideoWatchedDto r) =>
        sdk.Publish(new AdWatchedPayload(r.ADUnitIdentifier, r.ADNetwork, r.ADPlacement, r.CreativeIdentifier, r.Revenue,
            UtcNow, r.ADFunnelId, r.Context));

    public void OnRewardedVideoCrashed(OnRewardedVideoCrashedDto r) =>
        sdk.Publish(new AdCrashPayload(r.ADUnitIdentifier, r.ADNetwork, r.ADPlacement, r.CreativeIdentifier,
            r.ReasonForCrash, r.ADFunnelId, r.Revenue, r.Context, UtcNow));

    public void OnRewardedVideoSkipped(OnRewardedVideoSkippedDto r) =>
        sdk.Publish(new AdSkippedPayload(r.ADPlacement, r.SkipReason, r.Context));
}
