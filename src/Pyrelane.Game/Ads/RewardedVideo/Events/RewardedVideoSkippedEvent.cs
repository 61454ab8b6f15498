namespace Pyrelane.Game.Ads.RewardedVideo.Events;

/// <summary>A reward was given without a video, and why.</summary>
public sealed class RewardedVideoSkippedEvent(string? adPlacement, string? skipReason, Dictionary<string, object?>? context)
{
    public string? AdPlacement { get; } = adPlacement;

    public string? SkipReason { get; } = skipReason;

    public Dictionary<string, object?>? Context { get; } = context;
}
