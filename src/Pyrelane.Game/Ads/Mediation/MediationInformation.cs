/*
 * Copies the details once, at construction, so listeners to VideoReady and VideoOpened and holders
 * of a callback payload keep the values as they were at that callback.
 */
using Pyrelane.Game.Ads.RewardedVideo.AdNetworks;
using Pyrelane.Services.Ads;

namespace Pyrelane.Game.Ads.Mediation;

/// <summary>A snapshot of a mediation ad's details.</summary>
public sealed class MediationInformation(MediationAdInfo info) : IAdInfo
{
    public string AdUnitIdentifier { get; } = info.AdUnitIdentifier;

    public string NetworkName { get; } = info.NetworkName;

    public string Placement { get; } = info.Placement;

    public string CreativeIdentifier { get; } = info.CreativeIdentifier;

    public double Revenue { get; } = info.Revenue;
}
