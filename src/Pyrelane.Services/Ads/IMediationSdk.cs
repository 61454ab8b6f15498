using System.Globalization;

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

    /// <summary>An error built from the map {"errorCode": int, "errorMessage": string}, as the client reports its own.</summary>
    MediationError CreateError(IReadOnlyDictionary<string, object?> fields);
}

/// <summary>One shown or loaded ad, as the mediation service describes it.</summary>
public sealed record MediationAdInfo(
    string AdUnitIdentifier, string NetworkName, string NetworkPlacement, string Placement, string CreativeIdentifier,
    double Revenue);

/// <summary>A segment the mediation account serves its own ad setup to: a key and its values.</summary>
public sealed record MediationSegment(int Key, IReadOnlyList<int> Values);

/// <summary>An error of the mediation service: its code and message.</summary>
public sealed record MediationError(int Code, string Message)
{
    /// <summary>The code's name, or its decimal digits when it has none.</summary>
    public string CodeName => Enum.IsDefined((MediationErrorCode)Code)
        ? ((MediationErrorCode)Code).ToString()
        : Code.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads the two fields an error map carries; a missing or unreadable code is <see cref="MediationErrorCode.Unspecified"/>.</summary>
    public static MediationError FromFields(IReadOnlyDictionary<string, object?> fields)
    {
        var code = fields.GetValueOrDefault("errorCode") switch
        {
            int i => i,
            long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
            string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => (int)MediationErrorCode.Unspecified,
        };
        return new MediationError(code, fields.GetValueOrDefault("errorMessage") as string ?? string.Empty);
    }
}

/// <summary>The error codes that have names; any other code is reported by its number.</summary>
public enum MediationErrorCode
{
    Unspecified = -1,
    NoFill = 204,
    AdLoadFailed = -5001,
    AdDisplayFailed = -4205,
    NoNetwork = -1009,
    FullscreenAdNotReady = -24,
    FullscreenAdAlreadyShowing = -23,
}
