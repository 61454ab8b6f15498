using System.Globalization;
using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>Whether a rewarded video can be shown now.</summary>
public enum RewardedVideoState
{
    Unavailable = 0,
    Ready = 1,
    Started = 2,
}

/// <summary>How a rewarded video ended for the player.</summary>
public enum RewardedVideoResult
{
    Finished = 0,
    Failed = 1,
}

/// <summary>What a show request settled with: the result, its funnel id and the shown ad, when there was one.</summary>
public readonly struct AdResponse(RewardedVideoResult result, string? adFunnelId, IAdInfo? context)
{
    public RewardedVideoResult Result { get; } = result;

    public string? AdFunnelId { get; } = adFunnelId;

    public IOptional<IAdInfo> Context { get; } = context is null ? Optional.Empty<IAdInfo>() : Optional.Of(context);
}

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

/// <summary>An ad that carries only a revenue, for videos added by the debug tools.</summary>
public sealed class DebugAdInfo(double revenue) : IAdInfo
{
    public string AdUnitIdentifier => string.Empty;

    public string NetworkName => string.Empty;

    public string Placement => string.Empty;

    public string CreativeIdentifier => string.Empty;

    public double Revenue { get; } = revenue;
}

/// <summary>An ad network's error: its code's name and its message.</summary>
public interface IAdErrorInfo
{
    string ErrorCode { get; }

    string ErrorMessage { get; }
}

/// <summary>What the ad network reports about a finished video.</summary>
public interface INetworkAdCallbackPayload
{
    IAdInfo? NetworkData { get; }

    IAdErrorInfo? ErrorInfo { get; }

    RewardedVideoResult VideoResult { get; }
}
