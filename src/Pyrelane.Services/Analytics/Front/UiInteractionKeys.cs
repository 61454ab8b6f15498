namespace Pyrelane.Services.Analytics.Front;

/// <summary>Names of interface elements that report interactions.</summary>
public static class UiInteractionKeys
{
    public const string ClaimButton = nameof(ClaimButton);
    public const string EventRewardsPanel = nameof(EventRewardsPanel);
}
