using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Ads.RewardedVideo.AdNetworks;
using Pyrelane.Game.Ads.RewardedVideo.Events;
using Pyrelane.Game.Presentation.Audio;

namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>The one way the game shows rewarded videos, and the stream of every step of each video.</summary>
public interface IRewardedVideoService
{
    IObservable<RewardedVideoWatchedEvent> OnVideoWatched { get; }

    IObservable<RewardedVideoSkippedEvent> OnVideoSkipped { get; }

    IReadOnlyReactiveProperty<RewardedVideoState> State { get; }

    IObservable<RewardedVideoPreStartEvent> VideoPreStart { get; }

    IObservable<RewardedVideoRequestedEvent> VideoRequested { get; }

    IObservable<RewardedVideoStartedEvent> VideoStarted { get; }

    IObservable<IAdInfo> VideoReady { get; }

    IObservable<IAdInfo> VideoOpened { get; }

    IObservable<Unit> VideoClosed { get; }

    /// <summary>Every failed load and every failed display of the ad network.</summary>
    IObservable<Unit> VideoFailedToStart { get; }

    IObservable<RewardedVideoLoadFailedEvent> OnVideoLoadFailed { get; }

    /// <summary>
    /// Shows a video for <paramref name="adPlacement"/>: Failed at once when none is ready, Finished at the reward, and
    /// never settled when the player closes the video before the reward.
    /// </summary>
    IPromise<AdResponse> Show(string adPlacement, Dictionary<string, object?>? context);

    /// <summary>
    /// <see cref="Show"/> as a task. Cancelling ends the wait only where no reward can come any more: before the
    /// video is shown, or once it was closed without a reward; a video on screen goes on to its reward.
    /// </summary>
    Task<AdResponse> ShowAsync(string adPlacement, Dictionary<string, object?>? context, CancellationToken cancellationToken);

    /// <summary>Reports a reward given without a video.</summary>
    void Skip(string adPlacement, string? skipReason, Dictionary<string, object?>? context);
}

/// <summary>
/// Shows rewarded videos through one ad network: a fresh funnel id per request, an at-once refusal when no video is
/// ready, the game's sound silenced while one plays, and a message for every step. A video that never reports its
/// revenue gives up after 60 s of game time.
/// </summary>
public sealed class RewardedVideoService<T> : IRewardedVideoService, ICheatRewardedVideoService
    where T : struct, Enum
{
    public const string ErrorCodeUnknown = "-1";
    public static readonly TimeSpan WaitLimit = TimeSpan.FromSeconds(60);

    private readonly IAdNetwork<T> _network;
    private readonly IRewardedVideoAudioService _audio;
    private readonly IMVPLogger _logger;
    private readonly IScheduler _scheduler;
    private readonly IRandomProvider _random;
    private readonly ReactiveProperty<bool> _overrideEnabled;
    private readonly ReactiveProperty<RewardedVideoState> _overrideState;
    private readonly SerialDisposable _requestWaits = new();
    private readonly Subject<RewardedVideoRequestedEvent> _requested = new();
    private readonly Subject<RewardedVideoPreStartEvent> _preStart = new();
    private readonly Subject<RewardedVideoLoadFailedEvent> _loadFailed = new();
    private readonly Subject<RewardedVideoWatchedEvent> _watched = new();
    private readonly Subject<RewardedVideoSkippedEvent> _skipped = new();
    private readonly ReadOnlyReactiveProperty<RewardedVideoState> _state;
    private bool _isVideoPlaying;
    private string? _adFunnelId;
    private string? _adPlacement;
    private Dictionary<string, object?>? _context;
    private TaskCompletionSource? _completion;

    public RewardedVideoService(IAdNetwork<T> network, IRewardedVideoAudioService audio, IMVPLogger logger,
        IDisposer disposer, IScheduler scheduler, IRandomProvider random)
    {
        _network = network;
        _audio = audio;
        _logger = logger;
        _scheduler = scheduler;
        _random = random;
        _overrideEnabled = new ReactiveProperty<bool>(false).AddTo(disposer);
        _overrideState = new ReactiveProperty<RewardedVideoState>(RewardedVideoState.Unavailable).AddTo(disposer);
        _requestWaits.AddTo(disposer);
        _requested.AddTo(disposer);
        _preStart.AddTo(disposer);
        _loadFailed.AddTo(disposer);
        _watched.AddTo(disposer);
        _skipped.AddTo(disposer);
        _state = network.State
            .CombineLatest(_overrideState, _overrideEnabled, (own, forced, enabled) => enabled ? forced : own)
            .DistinctUntilChanged()
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
        VideoFailedToStart = network.AdFailedToLoad.Select(_ => Unit.Default)
            .Merge(network.AdFailedToDisplay.Select(_ => Unit.Default));
        VideoStarted = network.VideoOpened.Select(info => new RewardedVideoStartedEvent(
            _adPlacement, info.AdUnitIdentifier, info.NetworkName, info.CreativeIdentifier, _adFunnelId, _context));
        network.State
            .Scan((Previous: RewardedVideoState.Unavailable, Current: RewardedVideoState.Unavailable),
                (pair, state) => (pair.Current, state))
            .Subscribe(pair =>
            {
                if (pair.Previous == RewardedVideoState.Started && pair.Current != RewardedVideoState.Started
                    && _isVideoPlaying)
                    AfterVideo();
            })
            .AddTo(disposer);
    }

    public IObservable<RewardedVideoWatchedEvent> OnVideoWatched => _watched;

    public IObservable<RewardedVideoSkippedEvent> OnVideoSkipped => _skipped;

    public IReadOnlyReactiveProperty<RewardedVideoState> State => _state;

    public IObservable<RewardedVideoPreStartEvent> VideoPreStart => _preStart;

    public IObservable<RewardedVideoRequestedEvent> VideoRequested => _requested;

    public IObservable<RewardedVideoStartedEvent> VideoStarted { get; }

    public IObservable<IAdInfo> VideoReady => _network.VideoReady;

    public IObservable<IAdInfo> VideoOpened => _network.VideoOpened;

    public IObservable<Unit> VideoClosed => _network.VideoClosed;

    public IObservable<Unit> VideoFailedToStart { get; }

    public IObservable<RewardedVideoLoadFailedEvent> OnVideoLoadFailed => _loadFailed;

    /// <summary>Fires once the network has reported the video opened, closed and paid, or when a show went wrong.</summary>
    private IObservable<Unit> LifecycleEnd =>
        _network.VideoOpened.Take(1)
            .Zip(_network.VideoClosed.Take(1), _network.OnRewardedVideoRevenueVerified.Take(1), (_, _, _) => Unit.Default)
            .Merge(_loadFailed.Select(_ => Unit.Default));

    public IPromise<AdResponse> Show(string adPlacement, Dictionary<string, object?>? context)
    {
        var funnelId = NewFunnelId();
        if (!TryAccept(adPlacement, funnelId, context))
            return Promise.Resolve(new AdResponse(RewardedVideoResult.Failed, funnelId, null));
        StartWaits(adPlacement, onSettled: null);
        StartVideo();
        return _network.ShowVideo(_adPlacement!, _adFunnelId!);
    }

    public async Task<AdResponse> ShowAsync(
        string adPlacement, Dictionary<string, object?>? context, CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        var funnelId = NewFunnelId();
        if (!TryAccept(adPlacement, funnelId, context))
            return new AdResponse(RewardedVideoResult.Failed, funnelId, null);
        var completion = new TaskCompletionSource();
        _completion = completion;
        StartWaits(adPlacement, onSettled: () => completion.TrySetResult());
        StartVideo();
        try
        {
            var response = await _network.ShowVideoAsync(_adPlacement!, _adFunnelId!, cancellationToken);
            await completion.Task;
            return response;
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            // The caller stopped waiting for a video that was closed without a reward: nothing failed.
            if (_completion == completion)
                AfterVideo();
            throw;
        }
        catch (Exception e)
        {
            _logger.Critical(e, "Showing video failed");
            EmitVideoLoadFailEvent(ErrorCodeUnknown, e.Message);
            return new AdResponse(RewardedVideoResult.Failed, _adFunnelId, null);
        }
    }

    public void Skip(string adPlacement, string? skipReason, Dictionary<string, object?>? context) =>
        _skipped.OnNext(new RewardedVideoSkippedEvent(adPlacement, skipReason, context));

    public void OverrideRewardedVideoState(RewardedVideoState state)
    {
        _overrideState.Value = state;
        _overrideEnabled.Value = true;
    }

    public void RemoveVideoStateOverride()
    {
        _overrideEnabled.Value = false;
        _overrideState.Value = RewardedVideoState.Ready;
    }

    /// <summary>
    /// Reports the request and keeps its context when a video can be shown. A refused request leaves the context of a
    /// video that is still playing alone, so that video's later messages keep their funnel id.
    /// </summary>
    private bool TryAccept(string adPlacement, string funnelId, Dictionary<string, object?>? context)
    {
        var accepted = _state.Value == RewardedVideoState.Ready;
        if (accepted)
            StoreAdContextInfo(funnelId, adPlacement, context);
        _requested.OnNext(new RewardedVideoRequestedEvent(adPlacement, funnelId, context));
        return accepted;
    }

    private void StartWaits(string adPlacement, Action? onSettled)
    {
        var waits = new CompositeDisposable();
        _requestWaits.Disposable = waits;
        _network.AdFailedToDisplay.Take(1).Timeout(WaitLimit, _scheduler).Subscribe(
            error =>
            {
                onSettled?.Invoke();
                EmitVideoLoadFailEvent(error.ErrorCode, error.ErrorMessage);
            },
            _ => { }).AddTo(waits);
        _network.OnRewardedVideoRevenueVerified.Take(1).Timeout(WaitLimit, _scheduler).Subscribe(
            payload =>
            {
                onSettled?.Invoke();
                if (payload is { VideoResult: RewardedVideoResult.Finished, NetworkData: { } info })
                    _watched.OnNext(new RewardedVideoWatchedEvent(adPlacement, info, _adFunnelId, _context));
            },
            e =>
            {
                onSettled?.Invoke();
                _logger.Critical(e, "Showing video failed");
                EmitVideoLoadFailEvent(ErrorCodeUnknown, e.Message);
            }).AddTo(waits);
        LifecycleEnd.Take(1).Timeout(WaitLimit, _scheduler).Subscribe(_ => AfterVideo(), _ => { }).AddTo(waits);
    }

    private void StartVideo()
    {
        _isVideoPlaying = true;
        _audio.TemporaryMute();
        _preStart.OnNext(new RewardedVideoPreStartEvent(_adPlacement, _adFunnelId, _context));
    }

    private void AfterVideo()
    {
        _logger.Debug("RewardedVideoService: AfterVideo | Dispose");
        _requestWaits.Disposable = null;
        _isVideoPlaying = false;
        ResetAdContextInfo();
        // A task whose waits ended before they heard anything still completes, with the network's own answer.
        _completion?.TrySetResult();
        _completion = null;
        _audio.RestoreSettings();
    }

    private void EmitVideoLoadFailEvent(string? errorCode, string? errorMessage) =>
        _loadFailed.OnNext(new RewardedVideoLoadFailedEvent(_adPlacement, _adFunnelId, errorCode, errorMessage, _context));

    private void StoreAdContextInfo(string funnelId, string placement, Dictionary<string, object?>? context)
    {
        _adFunnelId = funnelId;
        _adPlacement = placement;
        _context = context;
    }

    private void ResetAdContextInfo()
    {
        _adFunnelId = null;
        _adPlacement = null;
        _context = null;
    }

    /// <summary>A random GUID in its 36-character hyphenated lower-case form, from the game's seeded source.</summary>
    private string NewFunnelId()
    {
        var bytes = new byte[16];
        _random.NextBytes(bytes);
        return new Guid(bytes).ToString("D");
    }
}
