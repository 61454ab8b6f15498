namespace Pyrelane.Services.Analytics.Payloads.Ads;

/// <summary>A rewarded video was watched and paid.</summary>
public sealed record OnRewardedVideoWatchedDto(string? ADUnitIdentifier, string? ADNetwork, string? ADPlacement,
    string? CreativeIdentifier, double Revenue, string? ADFunnelId, Dictionary<string, object?>? Context);
