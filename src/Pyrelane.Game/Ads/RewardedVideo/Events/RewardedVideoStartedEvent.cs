namespace Pyrelane.Game.Ads.RewardedVideo.Events;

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
