namespace Pyrelane.Services.Analytics.Payloads.Ads;

/// <summary>A rewarded video was not shown.</summary>
public readonly record struct OnRewardedVideoSkippedDto(string? ADPlacement, string? SkipReason,
    Dictionary<string, object?>? Context);
