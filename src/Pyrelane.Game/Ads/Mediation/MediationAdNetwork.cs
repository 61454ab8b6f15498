/*
 * Runs rewarded ads as a cycle over callbacks from the mediation service. Initialize waits for
 * privacy and then for the segments, starts the service and asks for the first ad;
 * OnSdkInitialized then attaches the ad callbacks. ShowVideo stores one pending result, which
 * HandleVideoResult settles when a reward or a display failure comes in. A close, a display
 * failure or a failed load leads back to LoadRewardedAd, at once or after a delay. ShowVideoAsync
 * adds cancellation on top, and depends on the pending entry and the on-screen flag being kept
 * exact.
 */
using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.Reporting;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Ads.RewardedVideo.AdNetworks;
using Pyrelane.Services.Ads;
using Pyrelane.Services.Privacy;
using Pyrelane.Services.Social;

namespace Pyrelane.Game.Ads.Mediation;

/// <summary>
/// The game's ad network over the mediation service. It starts the service once privacy allows data sharing and the
/// segment is chosen, keeps one rewarded ad loaded, reloads after every show, retries failed loads, and keeps the
/// service's consent flags in step with the player's choices. The key comes from the settings and is never logged.
/// </summary>
public sealed class MediationAdNetwork<T> : IAdNetwork<T>, IInitializable
    where T : struct, Enum
{
    public const string LogPrefix = "[Mediation] ";
    public const string NotReadyMessage = "Trying to show Finished Video when it's not ready!";

    private readonly MediationConfig _config;
    private readonly IMediationSegmentProvider<T> _segments;
    private readonly IDispatcher _dispatcher;
    private readonly FrameDriver _frames;
    private readonly IScheduler _scheduler;
    private readonly IMVPLogger _logger;
    private readonly IDisposer _disposer;
    private readonly INetworkConnectionProvider _connection;
    private readonly IInterruptedRewardedAdPersistence _interruptedAd;
    private readonly IDataPrivacyService _privacy;
    private readonly IDataPrivacyConfig _privacyConfig;
    private readonly IMediationSdk _sdk;
    private readonly ISocialSdk _social;
    private readonly IMediationUserIdProvider? _userId;
    /// <summary>
    /// Holds either the wait for a connection or the retry timer. Setting a new one disposes the
    /// old one, so two waits can never both start a load.
    /// </summary>
    private readonly SerialDisposable _loadWait = new();
    private readonly ReactiveProperty<RewardedVideoState> _state = new(RewardedVideoState.Unavailable);
    private readonly Subject<IAdInfo> _videoReady = new();
    private readonly Subject<IAdInfo> _videoOpened = new();
    private readonly Subject<IAdErrorInfo> _adFailedToLoad = new();
    private readonly Subject<IAdErrorInfo> _adFailedToDisplay = new();
    private readonly Subject<Unit> _videoClosed = new();
    private readonly Subject<INetworkAdCallbackPayload> _result = new();
    private readonly Subject<INetworkAdCallbackPayload> _revenueVerified = new();
    /// <summary>
    /// The unit last asked for. It stays set after loading, because ShowVideo and GetVideoState use
    /// it to ask whether an ad is ready.
    /// </summary>
    private string? _loadingAdUnit;
    /// <summary>
    /// The show still waiting for its result, with the funnel id to hand back. Null means that a
    /// result coming in has no taker and is dropped.
    /// </summary>
    private (string AdFunnelId, IResolver<AdResponse> Resolver)? _pendingResult;
    /// <summary>
    /// True from just before the service is told to show until the ad is hidden or fails to
    /// display; while it is true, a cancelled wait is put off.
    /// </summary>
    private bool _adOnScreen;
    /// <summary>
    /// A cancellation that came while the ad was showing, kept until OnHidden posts it or a display
    /// failure drops it.
    /// </summary>
    private Action? _giveUpAtClose;
    private bool _started;

    public MediationAdNetwork(MediationConfig config, IMediationSegmentProvider<T> segments, IDispatcher dispatcher,
        FrameDriver frames, IScheduler scheduler, IMVPLogger logger, IDisposer disposer, INetworkConnectionProvider connection,
        IInterruptedRewardedAdPersistence interruptedAd, IDataPrivacyService privacy, IDataPrivacyConfig privacyConfig,
        IMediationSdk sdk, ISocialSdk social, IMediationUserIdProvider? userId = null)
    {
        _config = config;
        _segments = segments;
        _dispatcher = dispatcher;
        _frames = frames;
        _scheduler = scheduler;
        _logger = logger;
        _disposer = disposer;
        _connection = connection;
        _interruptedAd = interruptedAd;
        _privacy = privacy;
        _privacyConfig = privacyConfig;
        _sdk = sdk;
        _social = social;
        _userId = userId;
        foreach (var owned in new IDisposable[]
            { _loadWait, _state, _videoReady, _videoOpened, _adFailedToLoad, _adFailedToDisplay, _videoClosed, _result, _revenueVerified })
            owned.AddTo(disposer);
        // The handlers sit on the service's events, so without this the service would keep this
        // object reachable and go on calling it after disposal.
        disposer.OnDisposal(UnregisterCallbacks);
    }

    public IObservable<INetworkAdCallbackPayload> OnRewardedVideoResult => _result;

    public IObservable<INetworkAdCallbackPayload> OnRewardedVideoRevenueVerified => _revenueVerified;

    public IReadOnlyReactiveProperty<RewardedVideoState> State => _state;

    public IObservable<IAdInfo> VideoReady => _videoReady;

    public IObservable<IAdErrorInfo> AdFailedToLoad => _adFailedToLoad;

    public IObservable<IAdErrorInfo> AdFailedToDisplay => _adFailedToDisplay;

    public IObservable<IAdInfo> VideoOpened => _videoOpened;

    public IObservable<Unit> VideoClosed => _videoClosed;

    private string? MediationId => _privacyConfig.Mediation;

    /// <summary>
    /// A missing or empty mediation id counts as no consent, so the service is then told not to
    /// sell data.
    /// </summary>
    private bool DataSellingAllowed => MediationId is { Length: > 0 } id && _privacy.GetConsentStatus(id);

    /// <summary>
    /// Under CCPA this is false even without consent: the service then gets consent true together
    /// with do-not-sell true. Under any other regulation a refusal gives consent false and
    /// do-not-sell true.
    /// </summary>
    private bool IsAnyDataRestricted => !DataSellingAllowed && _privacy.Regulation != DataPrivacyRegulation.CCPA;

    public void Initialize()
    {
        if (!_privacy.DataSharingDisabledByRemote)
        {
            InitializeMediation();
            return;
        }
        // StartWith checks the setting again on subscribing, so a change since the test above is
        // not missed, and Take(1) lets only the first permission start the service.
        _privacy.OnPrivacyStateChanged.StartWith(Unit.Default)
            .Where(_ => !_privacy.DataSharingDisabledByRemote)
            .Take(1)
            .Subscribe(_ => InitializeMediation())
            .AddTo(_disposer);
    }

    public IPromise<AdResponse> ShowVideo(string adPlacement, string adFunnelId) =>
        Promise.Create<AdResponse>(resolver =>
        {
            // Stored before the service is called, since a callback raised during that call must
            // already find the entry to settle.
            _pendingResult = (adFunnelId, resolver);
            if (_loadingAdUnit is { Length: > 0 } unit && _sdk.IsRewardedAdReady(unit))
            {
                _adOnScreen = true;
                _state.Value = RewardedVideoState.Started;
                _sdk.ShowRewardedAd(unit, adPlacement, null);
                return;
            }
            // A state that said Ready while the service has no ad is a failed display: the sound comes back, the
            // interrupted-ad record goes and a new ad is loaded, as after any other display failure.
            _logger.Error(LogPrefix + NotReadyMessage);
            var error = _sdk.CreateError(new Dictionary<string, object?>
            {
                ["errorCode"] = (int)MediationErrorCode.Unspecified,
                ["errorMessage"] = NotReadyMessage,
            });
            _adFailedToDisplay.OnNext(new MediationErrorInfo(error));
            // The promise is resolved with a Failed result, not rejected, so callers must look at
            // the result and not rely on an exception.
            HandleVideoResult(RewardedVideoResult.Failed, null, error);
            LoadRewardedAd();
        });

    /// <summary>
    /// The show as a task. An ad on screen cannot be taken back, and a reward it earns is the player's whoever stopped
    /// waiting; so cancelling ends the wait only where no reward can come any more: before the ad is shown, or once it
    /// was closed without one. Cancelled while the ad shows, the wait goes on to the reward or to the close.
    /// </summary>
    public Task<AdResponse> ShowVideoAsync(string adLocation, string adFunnelId, CancellationToken cancellationToken)
    {
        // A token cancelled beforehand ends here, before ShowVideo, so no ad is shown and no
        // pending entry is made.
        if (cancellationToken.IsCancellationRequested)
            return Task.FromCanceled<AdResponse>(cancellationToken);
        var completion = new TaskCompletionSource<AdResponse>();
        ShowVideo(adLocation, adFunnelId).Then(response => completion.TrySetResult(response), e => completion.TrySetException(e));
        // The entry read here is the one ShowVideo has just stored. There is nothing to cancel if
        // the show has already settled, as when no ad was ready, or if the token can never be
        // cancelled.
        if (completion.Task.IsCompleted || !cancellationToken.CanBeCanceled || _pendingResult is not { } pending)
            return completion.Task;

        void GiveUp()
        {
            if (completion.Task.IsCompleted)
                return;
            // A later show may have replaced the entry. Comparing resolvers keeps this wait from
            // clearing or putting off on behalf of a show that is not its own.
            var stillMine = _pendingResult is { } current && ReferenceEquals(current.Resolver, pending.Resolver);
            if (stillMine && _adOnScreen)
            {
                // The ad is still showing and may earn a reward, so the same method is kept to run
                // again after the close.
                _giveUpAtClose = GiveUp;
                return;
            }
            // With the entry gone, HandleVideoResult ignores a result that arrives later.
            if (stillMine)
                _pendingResult = null;
            completion.TrySetCanceled(cancellationToken);
        }

        // A token runs its callback on whichever thread cancels it, while GiveUp works on fields
        // shared with the show, so it is moved to the main thread.
        var registration = cancellationToken.Register(() => OnMainThread(GiveUp));
        // However the wait ends, the registration is released, so a long-lived token does not hold
        // on to finished shows.
        completion.Task.ContinueWith(_ => registration.Dispose(), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return completion.Task;
    }

    private void InitializeMediation() =>
        _segments.SegmentsReady.Where(ready => ready).Take(1).Subscribe(_ => InitializeMediationInternal()).AddTo(_disposer);

    private void InitializeMediationInternal()
    {
        if (_started)
            return;
        _started = true;
        if (_sdk.IsInitialized)
        {
            OnSdkInitialized();
            return;
        }
        // Segments, key and the do-not-sell flag are handed over before Start so that the service
        // begins with them, and the Initialized handler is attached before it so that the event
        // cannot be missed.
        _sdk.SetSegments(_segments.Segments ?? []);
        _sdk.Initialized += OnSdkInitialized;
        _sdk.SetSdkKey(_config.SdkKey);
        _sdk.SetDoNotSell(!DataSellingAllowed);
        _sdk.Start();
        if (_userId is not null)
        {
            _sdk.SetUserId(_userId.UserId);
            _userId.OnIdChanged.Subscribe(_ => _sdk.SetUserId(_userId.UserId)).AddTo(_disposer);
        }
        LoadRewardedAd();
    }

    private void OnSdkInitialized()
    {
        // Detaching makes the setup below run once per start. Where the service was already
        // initialized the handler was never attached, and removing it does nothing.
        _sdk.Initialized -= OnSdkInitialized;
        _privacy.OnPrivacyStateChanged.StartWith(Unit.Default).Subscribe(_ => UpdateUserConsent()).AddTo(_disposer);
        RegisterCallbacks();
        // One second after the game returns from a pause, the state is read from the service
        // again. Only this step can set it back to Unavailable, for example when a loaded ad is no
        // longer ready.
        _dispatcher.OnApplicationPauseLeave()
            .SelectMany(_ => Observable.Timer(TimeSpan.FromSeconds(1), _scheduler))
            .Subscribe(_ => _state.Value = GetVideoState())
            .AddTo(_disposer);
    }

    private void UpdateUserConsent()
    {
        _social.SetAdvertiserTracking(DataSellingAllowed);
        _sdk.SetHasUserConsent(!IsAnyDataRestricted);
        _sdk.SetDoNotSell(!DataSellingAllowed);
    }

    private RewardedVideoState GetVideoState() =>
        _loadingAdUnit is { Length: > 0 } unit && _sdk.IsRewardedAdReady(unit) ? RewardedVideoState.Ready : RewardedVideoState.Unavailable;

    private void LoadRewardedAd()
    {
        // Drops any waiting retry or connection wait first, since this call takes its place.
        _loadWait.Disposable = null;
        if (!_connection.IsConnected.Value)
        {
            // Offline, no request is made; the first sign of a connection calls this method again.
            _loadWait.Disposable = _connection.IsConnected.Where(online => online).Take(1).Subscribe(_ => LoadRewardedAd());
            return;
        }
        _loadingAdUnit = _segments.AdUnitId;
        if (!string.IsNullOrEmpty(_loadingAdUnit))
            _sdk.LoadRewardedAd(_loadingAdUnit);
    }

    private void HandleVideoResult(RewardedVideoResult result, MediationAdInfo? adInfo, MediationError? error)
    {
        if (_pendingResult is not { } pending)
            return;
        var payload = new MediationCallbackPayload(result, error, adInfo);
        // Listeners get the payload before the caller's promise resolves. The entry is cleared
        // between the two, so a caller that starts another show from its continuation does not
        // have the new entry wiped.
        _result.OnNext(payload);
        _pendingResult = null;
        pending.Resolver.Resolve(new AdResponse(result, pending.AdFunnelId, payload.NetworkData));
    }

    private void RegisterCallbacks()
    {
        _sdk.RewardedAdLoaded += OnLoaded;
        _sdk.RewardedAdLoadFailed += OnLoadFailed;
        _sdk.RewardedAdDisplayFailed += OnDisplayFailed;
        _sdk.RewardedAdDisplayed += OnDisplayed;
        _sdk.RewardedAdClicked += OnClicked;
        _sdk.RewardedAdHidden += OnHidden;
        _sdk.RewardedAdReceivedReward += OnReward;
        _sdk.RewardedAdRevenuePaid += OnRevenuePaid;
    }

    /// <summary>
    /// Mirrors RegisterCallbacks and must change with it. Removing a handler that was never
    /// attached is harmless, so disposal before the service is initialized works too.
    /// </summary>
    private void UnregisterCallbacks()
    {
        _sdk.Initialized -= OnSdkInitialized;
        _sdk.RewardedAdLoaded -= OnLoaded;
        _sdk.RewardedAdLoadFailed -= OnLoadFailed;
        _sdk.RewardedAdDisplayFailed -= OnDisplayFailed;
        _sdk.RewardedAdDisplayed -= OnDisplayed;
        _sdk.RewardedAdClicked -= OnClicked;
        _sdk.RewardedAdHidden -= OnHidden;
        _sdk.RewardedAdReceivedReward -= OnReward;
        _sdk.RewardedAdRevenuePaid -= OnRevenuePaid;
    }

    private void OnLoaded(string adUnitId, MediationAdInfo info)
    {
        // Set before VideoReady fires, so its listeners already see the state as Ready.
        _state.Value = RewardedVideoState.Ready;
        _videoReady.OnNext(new MediationInformation(info));
    }

    private void OnLoadFailed(string adUnitId, MediationError error)
    {
        _adFailedToLoad.OnNext(new MediationErrorInfo(error));
        // The delay is fixed and counted in seconds: a RetryInterval of 30 tries again 30 seconds
        // after each failure.
        _loadWait.Disposable = _scheduler.Schedule(TimeSpan.FromSeconds(_config.RetryInterval), LoadRewardedAd);
    }

    private void OnDisplayFailed(string adUnitId, MediationError error, MediationAdInfo info)
    {
        _adOnScreen = false;
        // The failed result below settles the wait, so a kept cancellation has nothing left to
        // end.
        _giveUpAtClose = null;
        _adFailedToDisplay.OnNext(new MediationErrorInfo(error));
        HandleVideoResult(RewardedVideoResult.Failed, info, error);
        LoadRewardedAd();
    }

    private void OnDisplayed(string adUnitId, MediationAdInfo info) => _videoOpened.OnNext(new MediationInformation(info));

    private void OnClicked(string adUnitId, MediationAdInfo info)
    {
    }

    private void OnHidden(string adUnitId, MediationAdInfo info)
    {
        // Must be false before a kept GiveUp runs, or it would put itself off again instead of
        // ending the wait.
        _adOnScreen = false;
        _videoClosed.OnNext(Unit.Default);
        LoadRewardedAd();
        // A network may report the reward just after the close; a wait given up meanwhile ends a frame later, so
        // such a reward still settles it.
        if (_giveUpAtClose is { } giveUp)
        {
            _giveUpAtClose = null;
            _frames.Post(giveUp);
        }
    }

    private void OnReward(string adUnitId, string label, int amount, MediationAdInfo info) =>
        HandleVideoResult(RewardedVideoResult.Finished, info, null);

    private void OnRevenuePaid(string adUnitId, MediationAdInfo info)
    {
        void Handle()
        {
            _revenueVerified.OnNext(new MediationCallbackPayload(RewardedVideoResult.Finished, null, info));
            if (_interruptedAd.InterruptedRewardedAd is { IsPresent: true } stored)
            {
                // IsPresent was tested above, so the null fallback is not reached.
                var record = stored.ValueOr(() => null!);
                record.TryUpdateRevenue(adUnitId, info.Revenue);
                // The same record is assigned back after its revenue changed, so the property's
                // setter runs with the new value.
                _interruptedAd.InterruptedRewardedAd = Optional.Of(record);
            }
        }

        OnMainThread(Handle);
    }

    private void OnMainThread(Action action)
    {
        // On the main thread the action runs at once, before the caller goes on; from any other
        // thread it is queued on the frame driver.
        if (_frames.IsMainThread)
            action();
        else
            _frames.Post(action);
    }
}
