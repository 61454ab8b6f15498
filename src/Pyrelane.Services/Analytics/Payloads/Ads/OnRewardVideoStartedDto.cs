namespace Pyrelane.Services.Analytics.Payloads.Ads;

/// <summary>A rewarded video began to play at the given time.</summary>
public readonly record struct OnRewardVideoStartedDto(string? ADPlacement, string? ADUnitIdentifier, string? ADNetwork,
    string? CreativeIdentifier, string? ADFunnelId, DateTime Timestamp, Dictionary<string, object?>? Context);
