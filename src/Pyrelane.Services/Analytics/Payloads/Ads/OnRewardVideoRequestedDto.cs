namespace Pyrelane.Services.Analytics.Payloads.Ads;

/// <summary>A rewarded video was asked for, as the video service reports it.</summary>
public readonly record struct OnRewardVideoRequestedDto(string? ADPlacement, string? ADFunnelId, bool IsAdReady,
    Dictionary<string, object?>? Context);
