namespace Pyrelane.Game.Ads.RewardedVideo.Events;

/// <summary>A rewarded video was asked for.</summary>
public sealed class RewardedVideoRequestedEvent(string? adPlacement, string? adFunnelId, Dictionary<string, object?>? context)
{
    public string? AdPlacement { get; } = adPlacement;

    public string? AdFunnelId { get; } = adFunnelId;

    public Dictionary<string, object?>? Context { get; } = context;
}
