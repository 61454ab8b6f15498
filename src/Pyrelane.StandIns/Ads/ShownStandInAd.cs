using Pyrelane.Services.Ads;

namespace Pyrelane.StandIns.Ads;

/// <summary>The placeholder ad on screen: where it was asked for, and whether its reward is earned yet.</summary>
public sealed record ShownStandInAd(string AdUnitId, string Placement, MediationAdInfo Info, DateTimeOffset RewardAt)
{
    public bool RewardEarned { get; init; }
}
