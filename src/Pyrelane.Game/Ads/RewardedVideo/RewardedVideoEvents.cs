namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>A rewarded video was asked for.</summary>
public sealed class RewardedVideoRequestedEvent(string? adPlacement, string? adFunnelId, Dictionary<string, object?>? context)
{
    public string? AdPlacement { get; } = adPlacement;

    public string? AdFunnelId { get; } = adFunnelId;

    public Dictionary<string, object?>? Context { get; } = context;
}

/// <summary>A rewarded video is about to be handed to the ad network.</summary>
public sealed class RewardedVideoPreStartEvent(string? adPlacement, string? adFunnelId, Dictionary<string, object?>? context)
{
    public string? AdPlacement { get; } = adPlacement;

    public string? AdFunnelId { get; } = adFunnelId;

    public Dictionary<string, object?>? Context { get; } = context;
}

/// <summary>The ad network opened a rewarded video.</summary>
public sealed class RewardedVideoStartedEvent(
    string? adPlacement, string? adUnitIdentifier, string? adNetwork, string? creativeIdentifier, string? adFunnelId,
    Dictionary<string, object?>? context)
{
    public string? AdPlacement { get; } = adPlacement;

    public string? AdUnitIdentifier { get; } = adUnitIdentifier;

    public string? AdNetwork { get; } = adNetwork;

    public string? CreativeIdentifier { get; } = creativeIdentifier;

    public string? AdFunnelId { get; } = adFunnelId;

    public Dictionary<string, object?>? Context { get; } = context;
}

/// <summary>A shown rewarded video earned verified revenue.</summary>
public sealed class RewardedVideoWatchedEvent(
    string? adPlacement, IAdInfo adInfo, string? adFunnelId, Dictionary<string, object?>? context)
{
    public string? AdPlacement { get; } = adPlacement;

    public IAdInfo ADInfo { get; } = adInfo;

    public string? AdFunnelId { get; } = adFunnelId;

    public Dictionary<string, object?>? Context { get; } = context;

    public string CreativeIdentifier { get; } = adInfo.CreativeIdentifier;
}

/// <summary>A reward was given without a video, and why.</summary>
public sealed class RewardedVideoSkippedEvent(string? adPlacement, string? skipReason, Dictionary<string, object?>? context)
{
    public string? AdPlacement { get; } = adPlacement;

    public string? SkipReason { get; } = skipReason;

    public Dictionary<string, object?>? Context { get; } = context;
}

/// <summary>A shown rewarded video went wrong: it failed to display, or its revenue never came.</summary>
public sealed class RewardedVideoLoadFailedEvent(
    string? adPlacement, string? adFunnelId, string? errorCode, string? errorMessage, Dictionary<string, object?>? context)
{
    public string? AdPlacement { get; } = adPlacement;

    public string? AdFunnelId { get; } = adFunnelId;

    public string? ErrorCode { get; } = errorCode;

    public string? ErrorMessage { get; } = errorMessage;

    public Dictionary<string, object?>? Context { get; } = context;
}
