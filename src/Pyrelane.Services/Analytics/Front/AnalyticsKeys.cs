/*
 * Holds the fixed strings that analytics payloads are built from, plus the mapping from ad events
 * to the names the attribution service receives. The key classes keep no state and run no logic;
 * each constant's value is its own identifier, so one spelling serves both code and payload. The
 * ad events take another path: an AnalyticsEventType value goes through ToAttributionEvent, which
 * returns the service's string or throws for a value it does not list.
 */
namespace Pyrelane.Services.Analytics.Front;

/// <summary>The context keys and the source and location names of the game's analytics payloads, each its own name.</summary>
public static class AnalyticsKeys
{
    /// <summary>
    /// The nameof makes the identifier the value, here "CityId", so renaming a constant in this
    /// class also changes the payload text. Constants are copied at compile time into the
    /// assemblies that use them, so those need a rebuild after a change.
    /// </summary>
    public const string CityId = nameof(CityId);
    public const string PremiumCurrency = nameof(PremiumCurrency);
    public const string IapId = nameof(IapId);
    public const string IapName = nameof(IapName);
    public const string RateUs = nameof(RateUs);
    public const string BuyIap = nameof(BuyIap);
    /// <summary>
    /// Inside this class, Type refers to this constant and not to System.Type; the value is the
    /// text "Type".
    /// </summary>
    public const string Type = nameof(Type);
    public const string BuyIgp = nameof(BuyIgp);
    public const string SkipChestOpeningTime = nameof(SkipChestOpeningTime);
    public const string SkipComplexBuildTime = nameof(SkipComplexBuildTime);
    public const string FireStationId = nameof(FireStationId);
    public const string SkipAreaExpansionTime = nameof(SkipAreaExpansionTime);
    public const string Level = nameof(Level);
    public const string ComponentId = nameof(ComponentId);
    public const string ComponentName = nameof(ComponentName);
    public const string ComponentUpgrade = nameof(ComponentUpgrade);
    public const string UpgradeComponent = nameof(UpgradeComponent);
    public const string AreaType = nameof(AreaType);
    public const string ChestId = nameof(ChestId);
    public const string ChestName = nameof(ChestName);
    public const string ComplexType = nameof(ComplexType);
    public const string SkipFireStationBuildTime = nameof(SkipFireStationBuildTime);
    public const string UpgradesCount = nameof(UpgradesCount);
    public const string AreaLevel = nameof(AreaLevel);
    public const string BoostId = nameof(BoostId);
    public const string BoostFactor = nameof(BoostFactor);
    public const string Duration = nameof(Duration);
    public const string InstantCashId = nameof(InstantCashId);
    public const string EventReward = nameof(EventReward);
    public const string HighestReachedMilestone = nameof(HighestReachedMilestone);
    public const string EventTheme = nameof(EventTheme);
    public const string EventId = nameof(EventId);
    public const string EventRewardVariant = nameof(EventRewardVariant);
    public const string MilestoneCompleted = nameof(MilestoneCompleted);
    public const string SeasonPassMilestoneLevel = nameof(SeasonPassMilestoneLevel);
    public const string ItemId = nameof(ItemId);
    public const string ItemSubType = nameof(ItemSubType);
    public const string ItemsAmount = nameof(ItemsAmount);
    public const string SeasonPointsEarned = nameof(SeasonPointsEarned);
    public const string SeasonPoints = nameof(SeasonPoints);
    public const string SeasonPassId = nameof(SeasonPassId);
    public const string SeasonPassNumber = nameof(SeasonPassNumber);
    public const string SeasonPassRewardVariant = nameof(SeasonPassRewardVariant);
    public const string TaskReward = nameof(TaskReward);
    public const string TaskId = nameof(TaskId);
    public const string TaskDescription = nameof(TaskDescription);
    /// <summary>
    /// ItemType, ItemSubType and GameItemType are three different strings, so swapping one for
    /// another still compiles but files the value under another key.
    /// </summary>
    public const string ItemType = nameof(ItemType);
    public const string RewardId = nameof(RewardId);
    public const string SecondsFromCompleteToClaim = nameof(SecondsFromCompleteToClaim);
    public const string PlaytimeSecondsToClaim = nameof(PlaytimeSecondsToClaim);
    public const string StartedTimes = nameof(StartedTimes);
    public const string CompletedTimes = nameof(CompletedTimes);
    public const string SecondsToComplete = nameof(SecondsToComplete);
    public const string SessionAmount = nameof(SessionAmount);
    public const string Amount = nameof(Amount);
    public const string IsAdWatchedForRewardMultiplier = nameof(IsAdWatchedForRewardMultiplier);
    public const string GameItemType = nameof(GameItemType);
    public const string EventDay = nameof(EventDay);
    public const string FirstSessionStartTimes = nameof(FirstSessionStartTimes);
    public const string SessionStartTimes = nameof(SessionStartTimes);
    public const string SessionEndTimes = nameof(SessionEndTimes);
    public const string SecondsToEndSession = nameof(SecondsToEndSession);
    public const string CollectedCatAmount = nameof(CollectedCatAmount);
    public const string RequiredCatCollectionCount = nameof(RequiredCatCollectionCount);
    public const string CatRescueReward = nameof(CatRescueReward);
    public const string RewardedTimes = nameof(RewardedTimes);
}

/// <summary>Names of interface elements that report interactions.</summary>
public static class UiInteractionKeys
{
    /// <summary>
    /// As with the context keys, the value is the identifier, here "ClaimButton", so a rename
    /// changes the reported name.
    /// </summary>
    public const string ClaimButton = nameof(ClaimButton);
    public const string EventRewardsPanel = nameof(EventRewardsPanel);
}

/// <summary>The ad events that also go to the attribution service.</summary>
public enum AnalyticsEventType
{
    /// <summary>
    /// The value 0 makes this the default of the enum, so an unset field reads as a watched ad and
    /// not as an invalid event.
    /// </summary>
    AdWatched = 0,
    AdCrashed = 1,
}

/// <summary>The attribution service's names of the ad events.</summary>
public static class AnalyticsEventTypeExtensions
{
    /// <summary>
    /// A new member of AnalyticsEventType needs an arm here, since a value without one, such as
    /// (AnalyticsEventType)2, throws. The strings are written out and not taken from the member
    /// names, so renaming a member leaves the service's name unchanged: AdWatched gives
    /// "af_ad_watched".
    /// </summary>
    public static string ToAttributionEvent(this AnalyticsEventType eventType) => eventType switch
    {
        AnalyticsEventType.AdWatched => "af_ad_watched",
        AnalyticsEventType.AdCrashed => "af_ad_crashed",
        _ => throw new ArgumentOutOfRangeException(nameof(eventType), eventType, "Not an ad event of the attribution service"),
    };
}
