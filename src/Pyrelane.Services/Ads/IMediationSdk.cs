namespace Pyrelane.Services.Ads;

/// <summary>
/// The ads mediation service's client as the game drives it: started once with a key, a segment and consent flags,
/// it loads one rewarded ad per ad unit and shows it, reporting every step through its callbacks.
/// </summary>
public interface IMediationSdk
{
    bool IsInitialized { get; }

    /// <summary>Raised once the client has started; a load asked for before then is answered after it.</summary>
    event Action? Initialized;

    event Action<string, MediationAdInfo>? RewardedAdLoaded;

    event Action<string, MediationError>? RewardedAdLoadFailed;

    event Action<string, MediationError, MediationAdInfo>? RewardedAdDisplayFailed;

    event Action<string, MediationAdInfo>? RewardedAdDisplayed;

    event Action<string, MediationAdInfo>? RewardedAdClicked;

    event Action<string, MediationAdInfo>? RewardedAdHidden;

    /// <summary>The reward was earned: unit id, reward label, amount and the ad.</summary>
    event Action<string, string, int, MediationAdInfo>? RewardedAdReceivedReward;

    event Action<string, MediationAdInfo>? RewardedAdRevenuePaid;

    /// <summary>The segments the next start reports.</summary>
    void SetSegments(IReadOnlyList<MediationSegment> segments);

    void SetSdkKey(string sdkKey);

    void SetDoNotSell(bool doNotSell);

    void SetHasUserConsent(bool hasUserConsent);

    void Start();

    void SetUserId(string userId);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId, string placement, string? customData);

    /// <summary>Opens the client's own diagnostic screen of its ad units and networks.</summary>
    void ShowMediationDebugger();

    /// <summary>An error built from the map {"errorCode": int, "errorMessage": string}, as the client reports its own.</summary>
    MediationError CreateError(IReadOnlyDictionary<string, object?> fields);
}
