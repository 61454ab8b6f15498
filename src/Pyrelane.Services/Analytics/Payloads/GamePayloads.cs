/*
 * Defines the game's own payloads for cat rescue, station tasks and progression milestones. The
 * cat-rescue types format their arguments into a text dictionary during construction, using the
 * PayloadText helpers, and expose it read-only. The task and milestone types instead take a ready
 * dictionary from the caller and stay changeable afterwards. Each type names its event through
 * GetEventName, and the two interfaces let a receiver read the timestamp and context without
 * knowing the concrete payload.
 */
using Pyrelane.Services.Analytics.Transport;
using static Pyrelane.Services.Analytics.Payloads.PayloadText;

namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>A payload of the daily cat-rescue event.</summary>
public interface ICatRescueEventPayload : IDataPlatformPayload
{
    /// <summary>
    /// Carries its UTC offset, so a local time still marks one definite instant.
    /// </summary>
    DateTimeOffset EventTimestamp { get; }

    IReadOnlyDictionary<string, string> Context { get; }
}

/// <summary>A payload of the station tasks.</summary>
public interface ITaskEventPayload : IDataPlatformPayload
{
    /// <summary>
    /// Has no offset, unlike the cat-rescue timestamp, so the value alone does not say how far it
    /// lies from UTC.
    /// </summary>
    DateTime EventTimestamp { get; }

    IReadOnlyDictionary<string, string> Context { get; }
}

/// <summary>The cat rescue of a day was completed. The timestamp is the device's local time, written with its offset.</summary>
public sealed class CatRescueCompletedEventPayload(DateTimeOffset eventTimestamp, string eventDay, TimeSpan startedTimes,
    TimeSpan completedTimes, long secondsToComplete, int sessionAmount, double amount, Enum gameItemType, int cityId)
    : ICatRescueEventPayload
{
    public DateTimeOffset EventTimestamp { get; } = eventTimestamp;

    /// <summary>
    /// The initializer runs during construction, so a null eventDay throws before an instance
    /// exists. Amount uses the current culture, so its decimal separator varies between players,
    /// while Span and Integer do not vary.
    /// </summary>
    public IReadOnlyDictionary<string, string> Context { get; } = new Dictionary<string, string>
    {
        ["EventDay"] = eventDay ?? throw new ArgumentNullException(nameof(eventDay)),
        ["StartedTimes"] = Span(startedTimes),
        ["CompletedTimes"] = Span(completedTimes),
        ["SecondsToComplete"] = Integer(secondsToComplete),
        ["SessionAmount"] = Integer(sessionAmount),
        ["Amount"] = Amount(amount),
        ["GameItemType"] = gameItemType.ToString(),
        ["CityId"] = Integer(cityId),
    };

    /// <summary>
    /// Written out because DataPlatformEventName has no member for it.
    /// </summary>
    public string GetEventName() => "Cat Rescue Completed";
}

/// <summary>A cat-rescue session ended.</summary>
public sealed class CatRescueEndedSessionEventPayload(DateTimeOffset eventTimestamp, string eventDay,
    TimeSpan firstSessionStartTimes, TimeSpan sessionStartTimes, TimeSpan sessionEndTimes, int sessionAmount,
    long secondsToEndSession, int cityId, int collectedCatAmount, int requiredCatCollectionCount) : ICatRescueEventPayload
{
    public DateTimeOffset EventTimestamp { get; } = eventTimestamp;

    /// <summary>
    /// Every value becomes text here: a span of 5 minutes is 00:05:00 and a count of 3 is 3. The
    /// keys are part of the reported data, so renaming one changes the report.
    /// </summary>
    public IReadOnlyDictionary<string, string> Context { get; } = new Dictionary<string, string>
    {
        ["EventDay"] = eventDay ?? throw new ArgumentNullException(nameof(eventDay)),
        ["FirstSessionStartTimes"] = Span(firstSessionStartTimes),
        ["SessionStartTimes"] = Span(sessionStartTimes),
        ["SessionEndTimes"] = Span(sessionEndTimes),
        ["SessionAmount"] = Integer(sessionAmount),
        ["SecondsToEndSession"] = Integer(secondsToEndSession),
        ["CityId"] = Integer(cityId),
        ["CollectedCatAmount"] = Integer(collectedCatAmount),
        ["RequiredCatCollectionCount"] = Integer(requiredCatCollectionCount),
    };

    /// <summary>
    /// Named Progress, so a search for the type's name will not find the event.
    /// </summary>
    public string GetEventName() => "Cat Rescue Progress";
}

/// <summary>The cat-rescue reward was collected.</summary>
public sealed class CatRescueRewardEventPayload(DateTimeOffset eventTimestamp, string eventDay, TimeSpan startedTimes,
    TimeSpan completedTimes, TimeSpan rewardedTimes, long secondsToComplete, int sessionAmount, double amount, Enum gameItemType,
    int cityId, bool isAdWatchedForRewardMultiplier) : ICatRescueEventPayload
{
    public DateTimeOffset EventTimestamp { get; } = eventTimestamp;

    /// <summary>
    /// The same keys as for a completed rescue, plus RewardedTimes and
    /// IsAdWatchedForRewardMultiplier, the latter as True or False.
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

    public string GetEventName() => "Cat Rescue Reward";
}

/// <summary>A station task started. The timestamp is UTC.</summary>
public sealed class TaskStartedEventPayload(DateTime eventTimestamp, DateTime startedTimestamp,
    Dictionary<string, string>? context) : ITaskEventPayload
{
    public DateTime EventTimestamp { get; set; } = eventTimestamp;
    public DateTime StartedTimestamp { get; set; } = startedTimestamp;
    /// <summary>
    /// A null argument becomes an empty dictionary; any other is kept by reference and shared with
    /// the caller.
    /// </summary>
    public Dictionary<string, string> Context { get; set; } = context ?? [];

    /// <summary>
    /// Explicit because the public property returns the concrete, writable type, which does not
    /// satisfy the interface's read-only one. It reads the property on each call, so a replaced
    /// dictionary is seen here too.
    /// </summary>
    IReadOnlyDictionary<string, string> ITaskEventPayload.Context => Context;

    public string GetEventName() => "Task Started";
}

/// <summary>A station task was completed.</summary>
public sealed class TaskCompletedEventPayload(DateTime eventTimestamp, DateTime completedTimestamp, double secondsToComplete,
    double playtimeSecondsToComplete, Dictionary<string, string>? context) : ITaskEventPayload
{
    public DateTime EventTimestamp { get; set; } = eventTimestamp;
    public DateTime CompletedTimestamp { get; set; } = completedTimestamp;
    /// <summary>
    /// Filled from secondsToComplete; the playtime figure is separate, and neither is calculated
    /// from the timestamps.
    /// </summary>
    public double SecondsFromStartToComplete { get; set; } = secondsToComplete;
    public double PlaytimeSecondsToComplete { get; set; } = playtimeSecondsToComplete;
    public Dictionary<string, string> Context { get; set; } = context ?? [];

    /// <summary>
    /// Gives interface users a read-only view of the same dictionary, not a copy.
    /// </summary>
    IReadOnlyDictionary<string, string> ITaskEventPayload.Context => Context;

    public string GetEventName() => "Task Completed";
}

/// <summary>A progression milestone of the game's own form; the front also passes it to the marketing services.</summary>
public sealed class ProgressionMilestoneEventPayload(string progressionMilestone, Dictionary<string, string>? context)
    : IDataPlatformPayload
{
    /// <summary>
    /// A public field, as is Context, so code that inspects only properties does not see either.
    /// </summary>
    public string ProgressionMilestone = progressionMilestone;
    public Dictionary<string, string> Context = context ?? [];

    /// <summary>
    /// Uses the enum member's name, unlike the spaced literals of the cat-rescue and task payloads.
    /// </summary>
    public string GetEventName() => nameof(DataPlatformEventName.ProgressionMilestone);
}
