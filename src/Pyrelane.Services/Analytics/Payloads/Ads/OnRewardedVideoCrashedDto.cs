namespace Pyrelane.Services.Analytics.Payloads.Ads;

/// <summary>A rewarded video ended the previous run.</summary>
public readonly record struct OnRewardedVideoCrashedDto(string? ADUnitIdentifier, string? ADNetwork, string? ADPlacement,
    string? CreativeIdentifier, string? ReasonForCrash, double? Revenue, string? ADFunnelId, Dictionary<string, object?>? Context);
