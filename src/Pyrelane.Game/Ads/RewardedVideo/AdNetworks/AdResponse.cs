using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.Ads.RewardedVideo.AdNetworks;

/// <summary>What a show request settled with: the result, its funnel id and the shown ad, when there was one.</summary>
public readonly struct AdResponse(RewardedVideoResult result, string? adFunnelId, IAdInfo? context)
{
    public RewardedVideoResult Result { get; } = result;

    public string? AdFunnelId { get; } = adFunnelId;

    public IOptional<IAdInfo> Context { get; } = context is null ? Optional.Empty<IAdInfo>() : Optional.Of(context);
}
