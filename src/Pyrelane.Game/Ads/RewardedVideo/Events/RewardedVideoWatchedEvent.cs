/*
 * Carries one paid video from the service's revenue handler to subscribers such as the statistics
 * model, which stores its placement and revenue.
 */
using Pyrelane.Game.Ads.RewardedVideo.AdNetworks;

namespace Pyrelane.Game.Ads.RewardedVideo.Events;

/// <summary>A shown rewarded video earned verified revenue.</summary>
public sealed class RewardedVideoWatchedEvent(
    string? adPlacement, IAdInfo adInfo, string? adFunnelId, Dictionary<string, object?>? context)
{
    public string? AdPlacement { get; } = adPlacement;

    public IAdInfo ADInfo { get; } = adInfo;

    public string? AdFunnelId { get; } = adFunnelId;

    public Dictionary<string, object?>? Context { get; } = context;

    /// <summary>
    /// Read once at construction, so a null ad info throws here.
    /// </summary>
    public string CreativeIdentifier { get; } = adInfo.CreativeIdentifier;
}
