using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Ads.RewardedVideo.AdNetworks;
using Pyrelane.Game.Ads.RewardedVideo.Events;
using Pyrelane.Services.Analytics.Payloads.Ads;

namespace Pyrelane.Game.Ads.Reporting;

/// <summary>
/// Reports every step of every rewarded video to each analytics provider, and keeps a record of the ad on screen in
/// the device preferences: written just before the show, deleted when it closes or fails. A record still there at
/// start means the last run ended during an ad; it is reported as a start followed by a crash, with the exit reason.
/// </summary>
public sealed class RewardedVideoAnalyticsService(
    IEnumerable<IRewardedVideoAnalyticsProvider> providers, IRewardedVideoService service,
    IInterruptedRewardedAdPersistence persistence, IAdCrashCheckerService crashChecker, IScheduler scheduler,
    IDisposer disposer) : IInitializable
{
    private readonly IRewardedVideoAnalyticsProvider[] _providers = [.. providers];
    private readonly ICustomLifecycle _persistenceHandlers = CustomLifecycle.Create(disposer);
    private SerializableAdCrashDetails? _readyVideo;

    private DateTime UtcNow => scheduler.Now.UtcDateTime;

    public void Initialize()
    {
        service.OnVideoWatched.Subscribe(e => Each(p => p.OnRewardedVideoWatched(new OnRewardedVideoWatchedDto(
            e.ADInfo.AdUnitIdentifier, e.ADInfo.NetworkName, e.AdPlacement, e.ADInfo.CreativeIdentifier, e.ADInfo.Revenue,
            e.AdFunnelId, e.Context)))).AddTo(disposer);
        service.OnVideoSkipped.Subscribe(e => Each(p => p.OnRewardedVideoSkipped(
            new OnRewardedVideoSkippedDto(e.AdPlacement, e.SkipReason, e.Context)))).AddTo(disposer);
        service.VideoRequested.Subscribe(e =>
        {
            // Whether the service could show a video at this request, not whether one was ever loaded.
            var isAdReady = service.State.Value == RewardedVideoState.Ready;
            Each(p => p.OnRewardVideoRequested(new OnRewardVideoRequestedDto(e.AdPlacement, e.AdFunnelId, isAdReady, e.Context)));
        }).AddTo(disposer);
        service.VideoStarted.Subscribe(OnStarted).AddTo(disposer);
        service.OnVideoLoadFailed.Subscribe(e => Each(p => p.OnRewardVideoLoadFailed(new OnRewardVideoLoadFailedDto(
            e.AdPlacement, e.ErrorCode, e.ErrorMessage, e.AdFunnelId, e.Context)))).AddTo(disposer);
        PublishVideoCrashedIfInterruptedRewardedAdOnStart();
        SubscribePersistenceHandlers();
        service.VideoReady.Subscribe(OnVideoReady).AddTo(disposer);
    }

    private void OnStarted(RewardedVideoStartedEvent e)
    {
        _readyVideo ??= CreateFallbackReadyVideo(e.AdPlacement, e.AdFunnelId, e.Context);
        _readyVideo.UpdateDetailsOnStart(e.AdUnitIdentifier, e.AdNetwork, e.CreativeIdentifier);
        var timestamp = _readyVideo.TimeOnAdsPreStart;
        Each(p => p.OnRewardVideoStarted(new OnRewardVideoStartedDto(
            e.AdPlacement, e.AdUnitIdentifier, e.AdNetwork, e.CreativeIdentifier, e.AdFunnelId, timestamp, e.Context)));
    }

    private void OnVideoReady(IAdInfo info)
    {
        _readyVideo = new SerializableAdCrashDetails
        {
            AdUnitIdentifier = info.AdUnitIdentifier,
            AdNetwork = info.NetworkName,
            CreativeIdentifier = info.CreativeIdentifier,
            AdPlacement = info.Placement,
            Revenue = info.Revenue,
            AdFunnelId = string.Empty,
            TimeOnAdsPreStart = DateTime.MinValue,
        };
        SubscribePersistenceHandlers();
    }

    private void SubscribePersistenceHandlers()
    {
        _persistenceHandlers.Reset();
        service.VideoPreStart.Subscribe(OnPreStart).AddTo(_persistenceHandlers);
        service.VideoClosed.Merge(service.VideoFailedToStart)
            .Subscribe(_ => persistence.InterruptedRewardedAd = Optional.Empty<SerializableAdCrashDetails>())
            .AddTo(_persistenceHandlers);
    }

    private void OnPreStart(RewardedVideoPreStartEvent e)
    {
        if (_readyVideo is null)
        {
            var stored = persistence.InterruptedRewardedAd;
            _readyVideo = stored.IsPresent
                ? stored.ValueOr(() => null!)
                : CreateFallbackReadyVideo(e.AdPlacement, e.AdFunnelId, e.Context);
        }
        _readyVideo.UpdateDetailsOnPreStart(e.AdFunnelId, e.Context, e.AdPlacement, UtcNow);
        persistence.InterruptedRewardedAd = Optional.Of(_readyVideo);
    }

    private void PublishVideoCrashedIfInterruptedRewardedAdOnStart()
    {
        var stored = persistence.InterruptedRewardedAd;
        if (!stored.IsPresent)
            return;
        var ad = stored.ValueOr(() => null!);
        if (string.IsNullOrEmpty(ad.AdFunnelId))
            return;
        foreach (var provider in _providers)
        {
            provider.OnRewardVideoStarted(new OnRewardVideoStartedDto(ad.AdPlacement, ad.AdUnitIdentifier, ad.AdNetwork,
                ad.CreativeIdentifier, ad.AdFunnelId, ad.TimeOnAdsPreStart, ad.Context));
            provider.OnRewardedVideoCrashed(new OnRewardedVideoCrashedDto(ad.AdUnitIdentifier, ad.AdNetwork, ad.AdPlacement,
                ad.CreativeIdentifier, crashChecker.GetLastExitReason(), ad.Revenue, ad.AdFunnelId, ad.Context));
        }
        persistence.InterruptedRewardedAd = Optional.Empty<SerializableAdCrashDetails>();
    }

    private SerializableAdCrashDetails CreateFallbackReadyVideo(
        string? adPlacement, string? adFunnelId, Dictionary<string, object?>? context) => new()
        {
            AdUnitIdentifier = string.Empty,
            AdNetwork = string.Empty,
            CreativeIdentifier = string.Empty,
            AdPlacement = adPlacement,
            AdFunnelId = adFunnelId,
            Context = context,
            TimeOnAdsPreStart = UtcNow,
        };

    private void Each(Action<IRewardedVideoAnalyticsProvider> call)
    {
        foreach (var provider in _providers)
            call(provider);
    }
}
