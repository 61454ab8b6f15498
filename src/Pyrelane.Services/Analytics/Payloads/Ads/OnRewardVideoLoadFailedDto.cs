namespace Pyrelane.Services.Analytics.Payloads.Ads;

/// <summary>A rewarded video failed to load.</summary>
public readonly record struct OnRewardVideoLoadFailedDto(string? ADPlacement, string? ErrorCode, string? ErrorMessage,
    string? ADFunnelId, Dictionary<string, object?>? Context);
