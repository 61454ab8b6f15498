namespace Pyrelane.Game.Ads.RewardedVideo.AdNetworks;

/// <summary>An ad that carries only a revenue, for videos added by the debug tools.</summary>
public sealed class DebugAdInfo(double revenue) : IAdInfo
{
    public string AdUnitIdentifier => string.Empty;

    public string NetworkName => string.Empty;

    public string Placement => string.Empty;

    public string CreativeIdentifier => string.Empty;

    public double Revenue { get; } = revenue;
}
