using System.Globalization;
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Services.Ads;

namespace Pyrelane.StandIns.Ads;

/// <summary>
/// The local ad network. It starts on a later frame and answers loads asked for before that after its start notice;
/// each non-empty ad unit holds one ad, ready from loaded until shown. A shown ad is a placeholder above everything
/// that counts down <see cref="PlaceholderDuration"/> of unscaled time; it can be closed early (no reward) or, after
/// the countdown, with the reward. Callbacks run on the main thread in the order displayed, revenue, reward, hidden,
/// and the next ad loads a frame later at the earliest. It never pauses or resumes the game.
/// </summary>
public sealed class MediationSdkStandIn(FrameDriver frames, IRandomProvider random) : IMediationSdk, IDisposable
{
    public const string NetworkName = "Stand-in network";

    private readonly HashSet<string> _heldLoads = [];
    private readonly Dictionary<string, MediationAdInfo> _loaded = [];
    private readonly ReactiveProperty<ShownStandInAd?> _showing = new(null);
    private IDisposable? _countdown;

    public event Action? Initialized;

    public event Action<string, MediationAdInfo>? RewardedAdLoaded;

    public event Action<string, MediationError>? RewardedAdLoadFailed;

    public event Action<string, MediationError, MediationAdInfo>? RewardedAdDisplayFailed;

    public event Action<string, MediationAdInfo>? RewardedAdDisplayed;

    public event Action<string, MediationAdInfo>? RewardedAdClicked;

    public event Action<string, MediationAdInfo>? RewardedAdHidden;

    public event Action<string, string, int, MediationAdInfo>? RewardedAdReceivedReward;

    public event Action<string, MediationAdInfo>? RewardedAdRevenuePaid;

    /// <summary>The game asked for the diagnostic screen.</summary>
    public event Action? DebuggerRequested;

    /// <summary>Every call received, bounded; the key is written as set, so this record must stay out of the logs.</summary>
    public BoundedRecord<string> Received { get; } = new();

    public MediationStandInMode Mode { get; set; }

    /// <summary>What a shown ad pays, about what real rewarded videos pay.</summary>
    public double Revenue { get; set; } = 0.008;

    public TimeSpan PlaceholderDuration { get; set; } = TimeSpan.FromSeconds(5);

    public bool IsInitialized { get; private set; }

    public bool IsStartRequested { get; private set; }

    public string? SdkKey { get; private set; }

    public IReadOnlyList<MediationSegment> Segments { get; private set; } = [];

    public string? UserId { get; private set; }

    public bool? DoNotSell { get; private set; }

    public bool? HasUserConsent { get; private set; }

    /// <summary>The ad unit of the last load asked for; null before the first.</summary>
    public string? LastAdUnitId { get; private set; }

    /// <summary>How the last load ended, for the diagnostic screen; null before the first answer.</summary>
    public string? LastLoadResult { get; private set; }

    /// <summary>How many loads reached the network.</summary>
    public int LoadRequests { get; private set; }

    /// <summary>The placeholder on screen; null while none shows.</summary>
    public IReadOnlyReactiveProperty<ShownStandInAd?> Showing => _showing;

    public void SetSegments(IReadOnlyList<MediationSegment> segments)
    {
        Segments = segments;
        Received.Add("SetSegments " + string.Join(";", segments.Select(s => $"{s.Key}:{string.Join(",", s.Values)}")));
    }

    public void SetSdkKey(string sdkKey)
    {
        SdkKey = sdkKey;
        Received.Add("SetSdkKey");
    }

    public void SetDoNotSell(bool doNotSell)
    {
        DoNotSell = doNotSell;
        Received.Add($"SetDoNotSell {doNotSell}");
    }

    public void SetHasUserConsent(bool hasUserConsent)
    {
        HasUserConsent = hasUserConsent;
        Received.Add($"SetHasUserConsent {hasUserConsent}");
    }

    public void SetUserId(string userId)
    {
        UserId = userId;
        Received.Add("SetUserId");
    }

    public void Start()
    {
        Received.Add("Start");
        if (IsStartRequested)
            return;
        IsStartRequested = true;
        Later(() =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
            // Loads asked for before the start are answered only now, once the callbacks can hear them.
            foreach (var unit in _heldLoads.ToList())
                Later(() => AnswerLoad(unit));
            _heldLoads.Clear();
        });
    }

    public void LoadRewardedAd(string adUnitId)
    {
        Received.Add("Load " + adUnitId);
        if (string.IsNullOrEmpty(adUnitId))
            return;
        LastAdUnitId = adUnitId;
        if (!IsInitialized)
        {
            _heldLoads.Add(adUnitId);
            return;
        }
        Later(() => AnswerLoad(adUnitId));
    }

    public bool IsRewardedAdReady(string adUnitId) => Mode != MediationStandInMode.AdExpired && _loaded.ContainsKey(adUnitId);

    public void ShowRewardedAd(string adUnitId, string placement, string? customData)
    {
        Received.Add($"Show {adUnitId} {placement}");
        if (!_loaded.Remove(adUnitId, out var info) || _showing.Value is not null)
        {
            var empty = new MediationAdInfo(adUnitId, NetworkName, string.Empty, placement, string.Empty, 0);
            Later(() => RewardedAdDisplayFailed?.Invoke(adUnitId, Error(MediationErrorCode.FullscreenAdNotReady, "No ad is loaded"), empty));
            return;
        }
        info = info with { Placement = placement };
        if (Mode == MediationStandInMode.DisplayFailure)
        {
            Later(() => RewardedAdDisplayFailed?.Invoke(adUnitId, Error(MediationErrorCode.AdDisplayFailed, "The stand-in was told to fail"), info));
            return;
        }
        _showing.Value = new ShownStandInAd(adUnitId, placement, info, frames.UnscaledScheduler.Now + PlaceholderDuration);
        Later(() =>
        {
            RewardedAdDisplayed?.Invoke(adUnitId, info);
            if (Mode != MediationStandInMode.NoRevenue)
                RewardedAdRevenuePaid?.Invoke(adUnitId, info);
        });
        _countdown = frames.UnscaledScheduler.Schedule(PlaceholderDuration, () =>
        {
            if (_showing.Value is { } shown)
                _showing.Value = shown with { RewardEarned = true };
        });
    }

    /// <summary>The player closes the placeholder: with the reward once the countdown is over, without it before.</summary>
    public void Close()
    {
        if (_showing.Value is not { } shown)
            return;
        _countdown?.Dispose();
        _showing.Value = null;
        Received.Add(shown.RewardEarned ? "Closed after the reward" : "Closed early");
        if (shown.RewardEarned)
            RewardedAdReceivedReward?.Invoke(shown.AdUnitId, "Reward", 1, shown.Info);
        RewardedAdHidden?.Invoke(shown.AdUnitId, shown.Info);
    }

    /// <summary>A click on the placeholder's advert.</summary>
    public void Click()
    {
        if (_showing.Value is { } shown)
            RewardedAdClicked?.Invoke(shown.AdUnitId, shown.Info);
    }

    public MediationError CreateError(IReadOnlyDictionary<string, object?> fields) => MediationError.FromFields(fields);

    public void ShowMediationDebugger()
    {
        Received.Add("ShowMediationDebugger");
        DebuggerRequested?.Invoke();
    }

    public void Dispose()
    {
        _countdown?.Dispose();
        _showing.Dispose();
    }

    private void AnswerLoad(string adUnitId)
    {
        LoadRequests++;
        if (Mode == MediationStandInMode.NoFill)
        {
            LastLoadResult = "failed: no fill";
            RewardedAdLoadFailed?.Invoke(adUnitId, Error(MediationErrorCode.NoFill, "No ad to show"));
            return;
        }
        var info = new MediationAdInfo(adUnitId, NetworkName, "stand-in", string.Empty,
            "creative-" + random.Next(100_000).ToString("D5", CultureInfo.InvariantCulture), Revenue);
        _loaded[adUnitId] = info;
        LastLoadResult = "loaded " + info.CreativeIdentifier;
        RewardedAdLoaded?.Invoke(adUnitId, info);
    }

    private static MediationError Error(MediationErrorCode code, string message) => new((int)code, message);

    private void Later(Action action) => frames.NextFrame().Subscribe(_ => action());
}
