namespace Pyrelane.Game.Ads.RewardedVideo.Events;

/// <summary>A rewarded video is about to be handed to the ad network.</summary>
public sealed class RewardedVideoPreStartEvent(string? adPlacement, string? adFunnelId, Dictionary<string, object?>? context)
{
    public string? AdPlacement { get; } = adPlacement;

    public string? AdFunnelId { get; } = adFunnelId;

    public Dictionary<string, object?>? Context { get; } = context;
}
