namespace Pyrelane.Game.Ads.RewardedVideo.Events;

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
