using System.Globalization;

namespace Pyrelane.Game.Ads.RewardedVideo.AdNetworks;

/// <summary>The details of one shown ad.</summary>
public interface IAdInfo
{
    string AdUnitIdentifier { get; }

    string NetworkName { get; }

    string Placement { get; }

    string CreativeIdentifier { get; }

    double Revenue { get; }
}

/// <summary>An ad's details read from a map of texts; a missing text is empty and a missing or unreadable revenue is -1.</summary>
public sealed class AdInfo(IReadOnlyDictionary<string, string> fields) : IAdInfo
{
    public string AdUnitIdentifier { get; } = fields.GetValueOrDefault("adUnitId", string.Empty);

    public string NetworkName { get; } = fields.GetValueOrDefault("networkName", string.Empty);

    public string NetworkPlacement { get; } = fields.GetValueOrDefault("networkPlacement", string.Empty);

    public string CreativeIdentifier { get; } = fields.GetValueOrDefault("creativeId", string.Empty);

    public string Placement { get; } = fields.GetValueOrDefault("placement", string.Empty);

    public double Revenue { get; } = ParseRevenue(fields.GetValueOrDefault("revenue"));

    private static double ParseRevenue(string? text) =>
        double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var revenue) ? revenue : -1;
}
