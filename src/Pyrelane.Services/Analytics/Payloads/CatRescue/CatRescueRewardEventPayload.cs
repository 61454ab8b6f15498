/*
 * Reports the collection of a cat-rescue reward as text pairs, adding the reward time and the ad
 * multiplier flag to the details of the completed rescue.
 */
using static Pyrelane.Services.Analytics.Payloads.PayloadText;

namespace Pyrelane.Services.Analytics.Payloads.CatRescue;

/// <summary>The cat-rescue reward was collected.</summary>
public sealed class CatRescueRewardEventPayload(DateTimeOffset eventTimestamp, string eventDay, TimeSpan startedTimes,
    TimeSpan completedTimes, TimeSpan rewardedTimes, long secondsToComplete, int sessionAmount, double amount, Enum gameItemType,
    int cityId, bool isAdWatchedForRewardMultiplier) : ICatRescueEventPayload
{
    public DateTimeOffset EventTimestamp { get; } = eventTimestamp;

    /// <summary>
    /// Filled once at construction, where a null eventDay throws. The item type is written as its
    /// enum member name, so renaming a member changes the reported value. Flag writes True or False
    /// with a capital.
    /// </summary>
    public IReadOnlyDictionary<string, string> Context { get; } = new Dictionary<string, string>
    {
        ["EventDay"] = eventDay ?? throw new ArgumentNullException(nameof(eventDay)),
        ["StartedTimes"] = Span(startedTimes),
        ["CompletedTimes"] = Span(completedTimes),
        ["RewardedTimes"] = Span(rewardedTimes),
        ["SecondsToComplete"] = Integer(secondsToComplete),
        ["SessionAmount"] = Integer(sessionAmount),
        ["Amount"] = Amount(amount),
        ["GameItemType"] = gameItemType.ToString(),
        ["CityId"] = Integer(cityId),
        ["IsAdWatchedForRewardMultiplier"] = Flag(isAdWatchedForRewardMultiplier),
    };

    /// <summary>
    /// A literal, so it does not follow a renaming of the type.
    /// </summary>
    public string GetEventName() => "Cat Rescue Reward";
}
